using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Reads YAML text into nodes within fixed bounds: nesting depth, and the number of nodes with every alias
/// counted as the copy it stands for (a few lines of anchors can otherwise stand for millions of objects).
/// The events are walked once without recursion before any node is built, so a deep file cannot overflow
/// the stack. Every failure, the reader's own included, comes back with its line.
/// </summary>
internal static class BoundedYaml
{
    /// <summary>The deepest shipped file nests 16 levels.</summary>
    public const int MaxDepth = 64;
    /// <summary>The largest shipped file has about 2 000 nodes.</summary>
    public const long MaxNodes = 100_000;

    /// <summary>The first document's root (null for an empty text), or the line and reason it cannot be read.</summary>
    public static bool TryLoad(string text, out YamlNode? root, out long line, out string problem)
    {
        root = null;
        if (Check(text, out line, out problem) is false) return false;
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(text));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException ex)
        {
            (line, problem) = (ex.Start.Line, ex.Message);
            return false;
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            (line, problem) = (parser.Current?.Start.Line ?? 1, ex.Message);
            return false;
        }
        root = stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
        return true;
    }

    private static bool Check(string text, out long line, out string problem)
    {
        var parser = new Parser(new StringReader(text));
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        var open = new Stack<(string? Anchor, long CountAtStart)>();
        long count = 0;
        (line, problem) = (1, "");
        try
        {
            while (parser.MoveNext())
            {
                var e = parser.Current!;
                line = e.Start.Line;
                switch (e)
                {
                    case NodeEvent { } start when e is MappingStart or SequenceStart:
                        count++;
                        open.Push((start.Anchor.IsEmpty ? null : start.Anchor.Value, count));
                        if (open.Count > MaxDepth)
                        {
                            problem = $"nested deeper than {MaxDepth} levels";
                            return false;
                        }
                        break;
                    case MappingEnd or SequenceEnd:
                        var (anchor, atStart) = open.Pop();
                        if (anchor is not null) sizes[anchor] = count - atStart + 1;
                        break;
                    case Scalar s:
                        count++;
                        if (!s.Anchor.IsEmpty) sizes[s.Anchor.Value] = 1;
                        break;
                    case AnchorAlias alias:
                        var name = alias.Value.Value;
                        // An alias inside its own anchor would make the nodes a loop that no reader gets out of.
                        if (open.Any(o => o.Anchor == name) || !sizes.TryGetValue(name, out var size))
                        {
                            problem = $"alias '*{name}' does not name a complete value before it";
                            return false;
                        }
                        count += size;
                        break;
                }
                if (count > MaxNodes)
                {
                    problem = $"more than {MaxNodes} values once its aliases are expanded";
                    return false;
                }
            }
        }
        catch (YamlException ex)
        {
            (line, problem) = (ex.Start.Line, ex.Message);
            return false;
        }
        catch (InvalidOperationException)
        {
            // The reader's own state error, which says nothing of where; its usual cause is a bracket left open.
            problem = "cannot be read past this point (a '[' or '{' left open?)";
            return false;
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException)
        {
            problem = ex.Message;
            return false;
        }
        return true;
    }
}
