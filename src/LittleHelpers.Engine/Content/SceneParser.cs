/*
 * Works by recursive descent: each entry is either a plain object or a prefab instance, and an
 * instance is expanded by parsing the prefab's root with the same methods before its own keys,
 * overrides and extra children are applied on top. Each field keeps the scope of the file that
 * wrote it, which later decides how far its paths reach. Problems go to the shared error list and
 * parsing continues, so a returned tree can be incomplete and the list must be checked before it
 * is used. The object count and the prefab chain are state shared by these methods.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Reads scene and prefab YAML into object definitions, expanding prefab instances and applying their
/// overrides. Values stay YAML nodes here; they are read once the objects exist.
/// </summary>
internal sealed class SceneParser
{
    /// <summary>A prefab's root node and its file name for messages; null when there is no such prefab.</summary>
    public delegate (YamlNode? Root, string File)? PrefabSource(string name);

    private static readonly HashSet<string> ObjectKeys = new() { "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children" };
    private static readonly HashSet<string> InstanceKeys = new() { "prefab", "name", "tag", "layer", "active", "position", "rotation", "scale", "overrides", "children" };

    /// <summary>Bounds on what one scene may hold; the shipped scenes stay far below them.</summary>
    public const int MaxObjects = 10_000;
    /// <summary>
    /// A root has depth 1, so an object at depth 100 is accepted but may have no children.
    /// </summary>
    public const int MaxObjectDepth = 100;
    public const int MaxPrefabNesting = 32;

    private readonly PrefabSource _prefabs;
    private readonly ErrorList _errors;
    /// <summary>
    /// Prefabs now being expanded, innermost on top. A stack enumerates from the top, so messages
    /// reverse it to read from the outermost inwards.
    /// </summary>
    private readonly Stack<string> _prefabChain = new();
    /// <summary>
    /// Not reset between calls, so the bound covers everything one parser instance reads.
    /// </summary>
    private int _objects;
    private bool _tooMany;

    public SceneParser(PrefabSource prefabs, ErrorList errors)
    {
        _prefabs = prefabs;
        _errors = errors;
    }

    public List<ObjectDef> ParseScene(YamlNode? root, string file)
    {
        var result = new List<ObjectDef>();
        // An empty file is a valid scene with no objects.
        if (root is null || Yaml.IsNull(root)) return result;
        if (root is not YamlMappingNode map)
        {
            _errors.Add(file, Yaml.Line(root), null, null, "a scene file is a map with an 'objects' list");
            return result;
        }
        // No prefab root in this scope, so values written directly in the scene may use absolute
        // paths.
        var scope = new PathScope(file, null);
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Yaml.Scalar(keyNode);
            if (key != "objects")
            {
                _errors.Add(file, Yaml.Line(keyNode), null, null, $"unknown key '{key}' (a scene file has 'objects')");
                continue;
            }
            if (Yaml.IsNull(value)) continue;
            if (value is not YamlSequenceNode seq)
            {
                _errors.Add(file, Yaml.Line(value), null, null, "'objects' must be a list");
                continue;
            }
            foreach (var item in seq.Children)
            {
                var def = ParseEntry(item, scope, null);
                if (def is not null) result.Add(def);
            }
        }
        return result;
    }

    // Reported once: past the bound every further object would repeat the same line.
    private bool Room(string file, long line, ObjectDef? parent)
    {
        if (_tooMany) return false;
        if (parent is not null && parent.Depth >= MaxObjectDepth)
        {
            _tooMany = true;
            _errors.Add(file, line, parent.Path, null, $"objects nested more than {MaxObjectDepth} deep");
            return false;
        }
        // Counts before comparing: object 10,000 passes and object 10,001 is refused. ParseObject
        // is the caller, so a prefab instance counts once, through its expanded root, and the
        // objects inside the prefab count as well.
        if (++_objects > MaxObjects)
        {
            _tooMany = true;
            _errors.Add(file, line, parent?.Path, null, $"more than {MaxObjects} objects in one scene");
            return false;
        }
        return true;
    }

    /// <summary>A prefab file on its own (for instantiating one at run time).</summary>
    public ObjectDef? ParsePrefab(string name, ObjectDef? parent) => ExpandPrefab(name, new PathScope("", null), parent, Mark.Unknown);

    /// <summary>
    /// The place to blame when a prefab cannot be expanded. Unknown is for a prefab requested by
    /// name from code, where no line of a file asks for it.
    /// </summary>
    private readonly record struct Mark(string File, long Line)
    {
        public static Mark Unknown => new("", 0);
    }

    private ObjectDef? ParseEntry(YamlNode node, PathScope scope, ObjectDef? parent)
    {
        if (node is not YamlMappingNode map)
        {
            _errors.Add(scope.File, Yaml.Line(node), parent?.Path, null, "an object is a map with a 'name' (or a 'prefab')");
            return null;
        }
        // The key's presence alone decides, so an entry with an empty 'prefab' is reported as a
        // faulty instance and not read as a plain object.
        return map.Children.ContainsKey(new YamlScalarNode("prefab"))
            ? ParseInstance(map, scope, parent)
            : ParseObject(map, scope, parent, prefabRootOf: null);
    }

    /// <summary>
    /// Returns null just when a bound refuses the object. Other problems are recorded and the
    /// definition is kept, so one run can report errors further down.
    /// </summary>
    private ObjectDef? ParseObject(YamlMappingNode map, PathScope scope, ObjectDef? parent, string? prefabRootOf, string? nameOverride = null)
    {
        if (!Room(scope.File, Yaml.Line(map), parent)) return null;
        var def = new ObjectDef(scope.File, Yaml.Line(map), parent);
        // A prefab's root starts a new scope: its own values may not reach outside it.
        if (prefabRootOf is not null) scope = new PathScope(scope.File, def);

        if (!map.Children.TryGetValue(new YamlScalarNode("name"), out var nameNode) || Yaml.Scalar(nameNode) is not { Length: > 0 } name)
        {
            _errors.Add(scope.File, Yaml.Line(map), parent?.Path, null, "an object needs a 'name'");
            name = "?";
        }
        // Set before the rest is read, because error messages build their paths from it.
        def.Name = nameOverride ?? name;
        ReadObjectKeys(map, def, scope, ObjectKeys, "object");

        if (map.Children.TryGetValue(new YamlScalarNode("components"), out var comps) && !Yaml.IsNull(comps))
            ReadComponents(comps, def, scope);
        if (map.Children.TryGetValue(new YamlScalarNode("children"), out var kids))
            ReadChildren(kids, def, scope);
        return def;
    }

    private ObjectDef? ParseInstance(YamlMappingNode map, PathScope scope, ObjectDef? parent)
    {
        var prefabNode = map.Children[new YamlScalarNode("prefab")];
        var prefabName = Yaml.Scalar(prefabNode);
        string? nameOverride = map.Children.TryGetValue(new YamlScalarNode("name"), out var n) ? Yaml.Scalar(n) : null;
        if (string.IsNullOrEmpty(prefabName))
        {
            _errors.Add(scope.File, Yaml.Line(prefabNode), parent?.Path, null, "'prefab' needs a prefab name");
            return null;
        }
        // The result is the prefab's own root definition, already filled from the prefab file; the
        // steps below modify it in place.
        var def = ExpandPrefab(prefabName, scope, parent, new Mark(scope.File, Yaml.Line(prefabNode)), nameOverride);
        if (def is null) return null;

        // Runs on the expanded root, so the instance's keys replace the prefab's: layer 2 in the
        // prefab and 5 on the instance gives 5, and a key left out keeps the prefab's value.
        ReadObjectKeys(map, def, scope, InstanceKeys, "prefab instance");
        // Applied before the instance's own children are read, so override paths can reach just
        // what the prefab supplied.
        if (map.Children.TryGetValue(new YamlScalarNode("overrides"), out var overrides) && !Yaml.IsNull(overrides))
            ApplyOverrides(overrides, def, scope);
        if (map.Children.TryGetValue(new YamlScalarNode("children"), out var kids))
            ReadChildren(kids, def, scope);
        return def;
    }

    /// <summary>
    /// Checks run from cheap to deep: the prefab must exist, must not already be in the chain, and
    /// must fit the nesting bound, all before its content is parsed. Errors about the request use
    /// the mark, while errors about the content use the prefab's file.
    /// </summary>
    private ObjectDef? ExpandPrefab(string prefabName, PathScope scope, ObjectDef? parent, Mark mark, string? nameOverride = null)
    {
        var source = _prefabs(prefabName);
        if (source is null)
        {
            _errors.Add(mark.File, mark.Line, parent?.Path, null, $"no prefab named '{prefabName}'");
            return null;
        }
        var (root, file) = source.Value;
        // The chain holds just the prefabs still open, so using one prefab twice side by side is
        // fine. With A and B open, asking for A again is reported as "A > B > A".
        if (_prefabChain.Contains(prefabName))
        {
            _errors.Add(mark.File, mark.Line, parent?.Path, null, $"prefab '{prefabName}' includes itself ({string.Join(" > ", _prefabChain.Reverse())} > {prefabName})");
            return null;
        }
        // With 32 prefabs open, the next one is refused.
        if (_prefabChain.Count >= MaxPrefabNesting)
        {
            // Shortened in the message to the first three names and the last two.
            var chain = _prefabChain.Reverse().ToArray();
            _errors.Add(mark.File, mark.Line, parent?.Path, null,
                $"prefabs nested more than {MaxPrefabNesting} deep ({string.Join(" > ", chain.Take(3))} > ... > {string.Join(" > ", chain.TakeLast(2))} > {prefabName})");
            return null;
        }
        if (root is not YamlMappingNode rootMap)
        {
            _errors.Add(file, root is null ? 1 : Yaml.Line(root), null, null, "a prefab file is one object (a map with a 'name')");
            return null;
        }
        // Popped in the finally block, so the chain is right again for the next sibling even if
        // parsing throws.
        _prefabChain.Push(prefabName);
        try
        {
            var prefabScope = new PathScope(file, null);
            // For a plain root, ParseObject makes the bounded scope itself, as soon as the root's
            // definition exists.
            if (!rootMap.Children.ContainsKey(new YamlScalarNode("prefab")))
                return ParseObject(rootMap, prefabScope, parent, prefabRootOf: prefabName, nameOverride);
            var variant = ParseNestedVariant(rootMap, prefabScope, parent, nameOverride);
            // The root definition exists only after the variant is parsed. Fields read meanwhile
            // hold this same scope object, so setting the root now confines them too; giving them
            // copies of the scope would break this.
            prefabScope.PrefabRoot = variant;
            return variant;
        }
        finally { _prefabChain.Pop(); }
    }

    // A prefab file whose root is itself an instance of another prefab, with its own overrides.
    private ObjectDef? ParseNestedVariant(YamlMappingNode map, PathScope scope, ObjectDef? parent, string? nameOverride)
    {
        var def = ParseInstance(map, scope, parent);
        // Applied last, so the name from the outer instance wins over the one in the variant's
        // file.
        if (def is not null && nameOverride is not null) def.Name = nameOverride;
        return def;
    }

    private void ReadObjectKeys(YamlMappingNode map, ObjectDef def, PathScope scope, HashSet<string> allowed, string what)
    {
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Yaml.Scalar(keyNode) ?? "";
            if (!allowed.Contains(key))
            {
                _errors.Add(scope.File, Yaml.Line(keyNode), def.Path, null, $"unknown key '{key}' on this {what} (allowed: {string.Join(", ", allowed)})");
                continue;
            }
            // Allowed keys without a case here, such as 'name', 'components' and 'overrides', are
            // read by the calling methods. A value that cannot be read leaves the field as it was,
            // at its default or at the prefab's value.
            switch (key)
            {
                case "tag":
                    def.Tag = Yaml.Scalar(value) ?? Bad(value, "tag", "a tag is a word");
                    break;
                case "layer":
                    if (Yaml.TryInt(value, out var layer)) def.Layer = layer;
                    else Bad(value, "layer", "a layer is a whole number");
                    break;
                case "active":
                    if (Yaml.TryBool(value, out var active)) def.Active = active;
                    else Bad(value, "active", "active is true or false");
                    break;
                case "position":
                    // A missing z becomes 0 here but 1 for scale, where 0 would flatten the
                    // object: position [2, 3] gives (2, 3, 0) and scale [2, 3] gives (2, 3, 1).
                    if (Yaml.TryFloats(value, 2, 3, out var p)) def.Position = new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0);
                    else Bad(value, "position", "a position is [x, y] or [x, y, z]");
                    break;
                case "rotation":
                    // A single number is tried first, so 90 becomes (0, 0, 90).
                    if (Yaml.TryFloat(value, out var z)) def.Rotation = new Vector3(0, 0, z);
                    else if (Yaml.TryFloats(value, 3, 3, out var r)) def.Rotation = new Vector3(r[0], r[1], r[2]);
                    else Bad(value, "rotation", "a rotation is a number (degrees about z) or [x, y, z]");
                    break;
                case "scale":
                    if (Yaml.TryFloat(value, out var s)) def.Scale = new Vector3(s, s, s);
                    else if (Yaml.TryFloats(value, 2, 3, out var sc)) def.Scale = new Vector3(sc[0], sc[1], sc.Length > 2 ? sc[2] : 1);
                    else Bad(value, "scale", "a scale is a number, [x, y] or [x, y, z]");
                    break;
            }
        }

        // Records the problem and returns the current tag, so that the tag case can use it as a
        // fallback that changes nothing; the other cases ignore the result.
        string Bad(YamlNode node, string field, string message)
        {
            _errors.Add(scope.File, Yaml.Line(node), def.Path, field, $"{message}, not {Yaml.Describe(node)}");
            return def.Tag;
        }
    }

    private void ReadComponents(YamlNode node, ObjectDef def, PathScope scope)
    {
        if (node is not YamlSequenceNode seq)
        {
            _errors.Add(scope.File, Yaml.Line(node), def.Path, null, "'components' must be a list of 'TypeName: { field: value }'");
            return;
        }
        foreach (var item in seq.Children)
        {
            YamlNode? fields = null;
            string? typeName = null;
            long line = Yaml.Line(item);
            // A bare word is a component without fields. A map must have exactly one key, so two
            // components written under one list dash are reported instead of one being dropped.
            if (item is YamlScalarNode plain) typeName = plain.Value;
            else if (item is YamlMappingNode m && m.Children.Count == 1)
            {
                var (k, v) = m.Children.First();
                typeName = Yaml.Scalar(k);
                fields = v;
            }
            if (string.IsNullOrEmpty(typeName))
            {
                _errors.Add(scope.File, line, def.Path, null, "a component entry is 'TypeName: { field: value }'");
                continue;
            }
            // Added even when its type is not found: the type stays null, the builder skips it,
            // and overrides can still find it by name without causing a second error.
            var comp = new ComponentDef(typeName, scope.File, line);
            if (ComponentTypes.TryFind(typeName, out var type, out var problem)) comp.Type = type;
            else _errors.Add(scope.File, line, def.Path, typeName, problem!);
            def.Components.Add(comp);
            if (fields is null || Yaml.IsNull(fields)) continue;
            if (fields is not YamlMappingNode fieldMap)
            {
                _errors.Add(scope.File, Yaml.Line(fields), def.Path, typeName, "the fields of a component are a map");
                continue;
            }
            foreach (var (k, v) in fieldMap.Children)
            {
                var fieldName = Yaml.Scalar(k);
                if (string.IsNullOrEmpty(fieldName))
                {
                    _errors.Add(scope.File, Yaml.Line(k), def.Path, typeName, "a field name must be a word");
                    continue;
                }
                comp.SetField(new FieldDef(fieldName, v, scope));
            }
        }
    }

    /// <summary>
    /// Appends to the list, so children written on an instance come after those from its prefab. An
    /// entry that cannot be parsed is left out and its siblings are still read.
    /// </summary>
    private void ReadChildren(YamlNode node, ObjectDef def, PathScope scope)
    {
        if (Yaml.IsNull(node)) return;
        if (node is not YamlSequenceNode seq)
        {
            _errors.Add(scope.File, Yaml.Line(node), def.Path, null, "'children' must be a list of objects");
            return;
        }
        foreach (var item in seq.Children)
        {
            var child = ParseEntry(item, scope, def);
            if (child is not null) def.Children.Add(child);
        }
    }

    /// <summary>
    /// Splits each key into child path, component and field. For "Arm/Hand#Light.color" the hash is
    /// at 8 and the dot at 14, giving "Arm/Hand", "Light" and "color".
    /// </summary>
    private void ApplyOverrides(YamlNode node, ObjectDef instance, PathScope scope)
    {
        if (node is not YamlMappingNode map)
        {
            _errors.Add(scope.File, Yaml.Line(node), instance.Path, null, "'overrides' is a map of \"Child/Path#Component.field\": value");
            return;
        }
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Yaml.Scalar(keyNode) ?? "";
            long line = Yaml.Line(keyNode);
            // Taking the last hash, and the first dot after it, lets child names contain either
            // character.
            int hash = key.LastIndexOf('#');
            int dot = hash < 0 ? -1 : key.IndexOf('.', hash);
            // Also refuses an empty component name, as in "#.field", and an empty field name, as
            // in "#Light.".
            if (hash < 0 || dot < 0 || dot == hash + 1 || dot == key.Length - 1)
            {
                _errors.Add(scope.File, line, instance.Path, null, $"override '{key}' must look like \"Child/Path#Component.field\" or \"#Component.field\"");
                continue;
            }
            var childPath = key[..hash];
            var typeName = key[(hash + 1)..dot];
            var fieldName = key[(dot + 1)..];
            var target = instance.FindChild(childPath);
            if (target is null)
            {
                _errors.Add(scope.File, line, instance.Path, null, $"override '{key}': the prefab has no child '{childPath}'");
                continue;
            }
            // Compares the type name as written, so an override must spell it the way the prefab
            // does; the first match is used.
            var comp = target.Components.FirstOrDefault(c => c.TypeName == typeName);
            if (comp is null)
            {
                _errors.Add(scope.File, line, target.Path, typeName + "." + fieldName, $"override '{key}': the object has no {typeName} component");
                continue;
            }
            // Carries the scope of the overriding file, not the prefab's, so its paths follow the
            // rules of the place where the override is written.
            comp.SetField(new FieldDef(fieldName, value, scope));
        }
    }
}
