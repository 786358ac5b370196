using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>A field value as written, with the file and path rules (scene or prefab) it was written under.</summary>
internal sealed record FieldDef(string Name, YamlNode Value, PathScope Scope);
