/*
 * Pulls parser events one at a time and builds a tree of nodes, each with its file and line. Read
 * checks the events that frame the document and starts ReadNode, which recurses through ReadList
 * and ReadMap. Each ReadNode call consumes one whole value, so the next call starts at the next
 * value. A reader and its anchors serve a single file.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kelvadan.Engine.Assets;

/// <summary>Turns a YAML file into nodes that remember their lines.</summary>
internal sealed class YamlReader(string file, Parser parser)
{
    private const int MAX_DEPTH = 100;

    private readonly Dictionary<AnchorName, AssetNode> _anchors = [];

    public static AssetNode Read(AssetFile file)
    {
        var parser = new Parser(new StringReader(file.Read()));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                throw new SourceLocation(file.Path, 1).Error("expected an asset, found an empty file");
            var root = new YamlReader(file.Path, parser).ReadNode(0);
            parser.Consume<DocumentEnd>();
            // Only one document is read, so a second one in the file fails here.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            var line = (exception as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            throw new SourceLocation(file.Path, line).Error($"expected valid YAML: {exception.Message}");
        }
    }

    private AssetNode ReadNode(int depth)
    {
        var start = parser.Consume<ParsingEvent>();
        var at = new SourceLocation(file, start.Start.Line);
        // The depth test comes first, before anything recurses, to bound the call stack: the root
        // is at 0, 100 still passes and 101 throws.
        var node = start switch
        {
            _ when depth > MAX_DEPTH => throw at.Error("values are nested too deeply"),
            Scalar scalar => new ScalarNode(at, scalar.Value, scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" }),
            SequenceStart => ReadList(at, depth),
            MappingStart => ReadMap(at, depth),
            AnchorAlias alias => _anchors.GetValueOrDefault(alias.Value) ?? throw at.Error($"expected an earlier &{alias.Value}"),
            _ => throw at.Error("expected a value"),
        };
        // Stored only once the node is complete, so an alias inside the value it names cannot find
        // it and no cycle can form.
        if (start is NodeEvent { Anchor.IsEmpty: false } anchored)
            _anchors[anchored.Anchor] = node;
        return node;
    }

    private ListNode ReadList(SourceLocation at, int depth)
    {
        var items = new List<AssetNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth + 1));
        return new ListNode(at, items);
    }

    private MapNode ReadMap(SourceLocation at, int depth)
    {
        var entries = new List<(ScalarNode Key, AssetNode Value)>();
        // Made before its entries are read, so that Find can check each key against those already
        // added; this needs the map to read this same list.
        var map = new MapNode(at, entries);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth + 1);
            if (map.Find(key.Text) is not null)
                throw key.Error($"'{key.Text}' is given twice");
            entries.Add(((ScalarNode)key, ReadNode(depth + 1)));
        }

        return map;
    }
}
