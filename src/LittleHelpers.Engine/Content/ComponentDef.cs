namespace LittleHelpers.Engine.Content;

/// <summary>One component entry of an object: its type name and the field values written for it.</summary>
internal sealed class ComponentDef
{
    public ComponentDef(string typeName, string file, long line)
    {
        TypeName = typeName;
        File = file;
        Line = line;
    }

    public string TypeName { get; }
    public string File { get; }
    public long Line { get; }
    public Type? Type { get; set; }
    /// <summary>Field values in file order; an override replaces the entry of the same name.</summary>
    public List<FieldDef> Fields { get; } = new();

    public void SetField(FieldDef field)
    {
        var i = Fields.FindIndex(f => f.Name == field.Name);
        if (i >= 0) Fields[i] = field;
        else Fields.Add(field);
    }
}
