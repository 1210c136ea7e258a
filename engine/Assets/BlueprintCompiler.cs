/*
 * Reads an object's map into a mutable Draft, then freezes the draft into a Blueprint to build
 * from or an AuthoredObject to look at. Expand is the centre: it begins with the draft of the
 * named template, if any, and applies the map's entries over it, calling itself for templates and
 * children. Component fields stay unread nodes while they are merged; ToBlueprint has them checked
 * at the end, so a value that was overridden is never compiled.
 */
namespace Kelvadan.Engine.Assets;

/// <summary>
/// Reads an authored object. With <c>template:</c> it starts as that template: fields are overridden one by one,
/// a child with the name or the path ("Chest/Head") of one of the template's is merged into it,
/// and other components and children are added.
/// </summary>
internal sealed class BlueprintCompiler(AssetLibrary library)
{
    /// <summary>
    /// Only the text of an error; a case added to the switch in Expand has to be added here too.
    /// </summary>
    private const string KEYS =
        "template, name, active, tag, layer, position, rotation, scale, mesh, rect, image, label, components, children";

    /// <summary>
    /// The templates being expanded at this moment, from the outermost inwards. A name leaves once
    /// its template is done, so two children may use the same template, but a template that reaches
    /// itself is an error instead of endless recursion.
    /// </summary>
    private readonly HashSet<string> _expanding = [];

    public Blueprint Compile(AssetNode node, string defaultName = "") => Expand(node, new Draft(defaultName)).ToBlueprint(library);

    /// <summary>The object as written, with its templates expanded but nothing made.</summary>
    public AuthoredObject Outline(AssetNode node) => Expand(node, new Draft("")).ToOutline();

    private Draft Expand(AssetNode node, Draft draft)
    {
        // Taken before the loop, so that the object's own entries override the template wherever
        // "template" stands in the map.
        if (node.Find("template") is { } template)
            draft = ExpandTemplate(template);
        // Replaces the location that the template's own expansion has set.
        draft.Location = node.Location;

        foreach (var (key, value) in node.Entries)
        {
            ScalarNode Named(string component) => new(key.Location, component);
            switch (key.Text)
            {
                case "template": break;
                case "name": draft.Name = value.Text; break;
                case "active": draft.IsActive = value.Flag; break;
                case "tag": draft.Tag = value.Text; break;
                // Layer names belong to the current runtime, so reading an object that gives a
                // layer needs one.
                case "layer": draft.Layer = Runtime.Current.Scenes.Layers.Read(value); break;
                case "position": draft.Position = value.Vector3; break;
                case "rotation": draft.Rotation = value.Rotation; break;
                case "scale": draft.Scale = value.Vector3; break;
                // The value is wrapped in a map of its own: "mesh: Crate" means the component
                // MeshRenderer with the field "mesh: Crate".
                case "mesh": Override(draft, Named("MeshRenderer"), new MapNode(key.Location, [(key, value)])); break;
                case "rect": Override(draft, Named("WidgetRect"), value); break;
                case "image": Override(draft, Named("Image"), value); break;
                case "label": Override(draft, Named("Label"), value); break;
                case "components":
                    foreach (var (name, fields) in value.Entries)
                        Override(draft, name, fields);
                    break;
                case "children": AddChildren(draft, value); break;
                default: throw key.Expected($"one of {KEYS}");
            }
        }

        return draft;
    }

    private Draft ExpandTemplate(AssetNode name)
    {
        var document = library.FindDocument(name.Text) ?? throw name.Expected("the name of a template");
        if (!_expanding.Add(name.Text))
            throw name.Error($"the template '{name.Text}' contains itself");

        // Expanded afresh for each use, so the caller owns the draft and may change it and its
        // children in place.
        var draft = Expand(document, new Draft(name.Text));
        // If Orc extends Creature without a name of its own, the draft comes back with Creature's
        // name; it should be called Orc.
        if (document.Find("name") is null)
            draft.Name = name.Text;
        _expanding.Remove(name.Text);
        return draft;
    }

    private void Override(Draft draft, AssetNode name, AssetNode fields)
    {
        // A template may hold the fields of an abstract class for the templates that extend it with a real one.
        var type = library.Types.Read(name, typeof(Component), mayBeAbstract: true);
        // Matches a component of the same class or of a base class. If the template has an
        // abstract Weapon with "damage: 5" and this map gives Sword "reach: 2", the result is one
        // Sword with both fields, in Weapon's place. Naming a base class of an existing component
        // adds a second component instead.
        var index = draft.Components.FindIndex(component => type.IsAssignableTo(component.Type));
        if (index < 0)
            draft.Components.Add((type, fields));
        else
            draft.Components[index] = (type, MapNode.Merge(draft.Components[index].Fields, fields));
    }

    private void AddChildren(Draft draft, AssetNode children)
    {
        // Only children that came with the template are matched by name, so two new children with
        // the same name remain two objects.
        var inherited = draft.Children.Count;
        foreach (var child in children.Items)
        {
            var name = child.Find("name")?.Text;
            if (name?.Split('/') is [_, _, ..] path)
            {
                // Walks down one name at a time: "Chest/Head" finds Chest among this draft's
                // children, then Head among Chest's.
                var descendant = path.Aggregate(draft, (parent, step) => parent.Children.Find(existing => existing.Name == step)
                    ?? throw child.Find("name")!.Expected("the path of one of the template's objects"));
                // Expand has just set the name to the whole path, so the last step, here "Head",
                // is put back.
                Expand(child, descendant).Name = path[^1];
                continue;
            }

            var index = draft.Children.FindIndex(0, inherited, existing => existing.Name == name);
            if (index < 0)
                draft.Children.Add(Expand(child, new Draft("")));
            else
                draft.Children[index] = Expand(child, draft.Children[index]);
        }
    }

    /// <summary>
    /// An object while it is still being merged; its defaults are what an object gets when neither
    /// it nor its template gives the key.
    /// </summary>
    private sealed class Draft(string name)
    {
        public string Name { get; set; } = name;
        public SourceLocation Location { get; set; }
        public bool IsActive { get; set; } = true;
        public string Tag { get; set; } = "";
        public int Layer { get; set; }
        public Vector3 Position { get; set; }
        public Quaternion Rotation { get; set; } = Quaternion.Identity;
        public Vector3 Scale { get; set; } = Vector3.One;
        public List<(Type Type, AssetNode Fields)> Components { get; } = [];
        public List<Draft> Children { get; } = [];

        public Blueprint ToBlueprint(AssetLibrary library) => new(
            Name, IsActive, Tag, Layer, Position, Rotation, Scale,
            [.. Components.Select(component => (component.Type, library.Values.CompileFields(component.Type, component.Fields)))],
            [.. Children.Select(child => child.ToBlueprint(library))]);

        public AuthoredObject ToOutline() => new(
            Name, Location, IsActive, Tag, Position, Rotation, Scale, [.. Components], [.. Children.Select(child => child.ToOutline())]);
    }
}
