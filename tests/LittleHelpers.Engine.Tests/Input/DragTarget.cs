namespace LittleHelpers.Engine.Tests.Input;

/// <summary>Operations a toolkit component offers to pointer bindings, recording what they got.</summary>
internal sealed class DragTarget : Component
{
    public List<string> calls = new();
    public void BeginDragRunObj(SceneObject obj) => calls.Add("begin " + obj.Name);
    public void DragRunObj() => calls.Add("drag");
    public void EndDragPlate() => calls.Add("end");
    public void MyClick() => calls.Add("click");
}
