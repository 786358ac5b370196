namespace LittleHelpers.Engine;

/// <summary>Knows the scenes by name and builds one into a fresh scene.</summary>
public interface ISceneProvider
{
    bool Has(string name);
    string? SourceOf(string name);
    void Build(string name, Runtime runtime, Scene scene);
}
