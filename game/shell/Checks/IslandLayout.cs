/*
 * Collects what a level places by walking its authored object tree once, depth first, parent
 * before children. Read starts the walk at the level's root, and Visit fills the shared sets and
 * lists as it goes, passing down the accumulated transform and whether it is inside a part's
 * props. Small helpers turn authored fields into ids, flags and typed values, giving null or false
 * for what is missing or unreadable, so one bad field doesn't end the walk.
 */
namespace Tovrenna.Managements;

/// <summary>What the level places, read from its files: where each thing stands and the ids it is given.</summary>
internal sealed class IslandLayout
{
    private const string PROPS = "Props";

    private IslandLayout()
    {
    }

    public HashSet<string> Buildings { get; } = [];
    public HashSet<string> LockedBuildings { get; } = [];
    public HashSet<string> Parts { get; } = [];
    public HashSet<string> PartsUnlockedByMissions { get; } = [];
    public HashSet<string> Areas { get; } = [];
    public HashSet<string> Chests { get; } = [];
    public HashSet<string> Survivors { get; } = [];
    public HashSet<string> Tags { get; } = [];

    /// <summary>Where each building and world part that the level places is given its id.</summary>
    public List<AssetNode> BuildingIds { get; } = [];
    /// <summary>
    /// Lists keep every placement while the sets collapse repeats: two parts with id "a" give two
    /// entries here but one in Parts.
    /// </summary>
    public List<AssetNode> PartIds { get; } = [];

    /// <summary>What stands among a world part's props, where it stands, whether it blocks the way, and its mesh.</summary>
    public List<(AuthoredObject Prop, Vector2 Spot, bool IsSolid, string? Mesh)> Props { get; } = [];

    /// <summary>Each mesh that the level also places as something solid, with the name of that solid thing.</summary>
    public Dictionary<string, string> SolidMeshes { get; } = [];

    /// <summary>The walkable land that the level draws, if it draws one.</summary>
    public WalkableGround? Ground { get; private set; }

    public static IslandLayout Read(AssetLibrary assets, AuthoredObject level)
    {
        var layout = new IslandLayout();
        layout.Visit(assets, level, Matrix4x4.Identity, isProp: false);
        return layout;
    }

    private void Visit(AssetLibrary assets, AuthoredObject thing, Matrix4x4 parent, bool isProp)
    {
        // Local comes first because these matrices transform row vectors: a child at x = 2 under
        // an unrotated, unscaled parent at x = 5 lands at x = 7.
        var world = thing.LocalMatrix * parent;
        if (thing.Tag.Length > 0)
            Tags.Add(thing.Tag);
        if (Id(thing.FieldsOf<BaseBuilding>()) is { } building)
        {
            BuildingIds.Add(building);
            Buildings.Add(building.Text);
            if (Flag(thing.FieldsOf<BaseBuilding>(), "canLock"))
                LockedBuildings.Add(building.Text);
        }

        if (Id(thing.FieldsOf<PartSection>()) is { } part)
        {
            PartIds.Add(part);
            Parts.Add(part.Text);
            if (Flag(thing.FieldsOf<PartSection>(), "unlockWithTask"))
                PartsUnlockedByMissions.Add(part.Text);
        }

        if (Named<AreaData>(assets, thing.FieldsOf<AreaSection>(), "areaData") is { } area)
            Areas.Add(area.Id);
        if (Named<ChestData>(assets, thing.FieldsOf<ChestItem>(), "chestData") is { } chest)
            Chests.Add(chest.Id);
        if (Named<SurvivorGroupData>(assets, thing.FieldsOf<SurvivorSpawnPoint>(), "survivorGroupData") is { } group)
            Survivors.UnionWith(group.Survivors.Select(survivor => survivor.Id));
        // The first land met in walk order wins, and LandOf isn't called again after that.
        Ground ??= LandOf(assets, thing);

        var mesh = Text(thing.FieldsOf<MeshRenderer>(), "mesh");
        var isSolid = thing.Components.Any(component => component.Type.IsAssignableTo(typeof(Collider)));
        // Collider and mesh must sit on the same object; TryAdd keeps the first name when a mesh
        // recurs.
        if (isSolid && mesh is not null)
            SolidMeshes.TryAdd(mesh, thing.Name);
        if (isProp)
            Props.Add((thing, world.Translation.XZ(), isSolid, mesh));
        // The flag is inherited by all descendants, and the Props child itself is recorded too. A
        // child of that name counts only directly under an object with a PartSection.
        foreach (var child in thing.Children)
            Visit(assets, child, world, isProp || child.Name == PROPS && thing.FieldsOf<PartSection>() is not null);
    }

    private static WalkableGround? LandOf(AssetLibrary assets, AuthoredObject thing)
    {
        foreach (var (type, fields) in thing.Components)
        {
            if (type == typeof(WalkableGround))
            {
                // Unreadable outlines or holes become empty arrays, so the result is still
                // non-null and ends the search.
                return new WalkableGround
                {
                    Outlines = Read<Vector2[][]>(assets, fields.Find("outlines")) ?? [],
                    Holes = Read<Vector2[][]>(assets, fields.Find("holes")) ?? [],
                };
            }

            // Reads with the member's declared type, not the interface, and stops at the first
            // shape that can be read.
            var drawn = AuthoredMember.Of(type).Where(member => member.Type.IsAssignableTo(typeof(ILandShape)))
                .Select(member => Read<ILandShape>(assets, fields.Find(member.Key), member.Type)).FirstOrDefault(shape => shape is not null);
            if (drawn is not null)
                return new WalkableGround { Outlines = drawn.Outlines, Holes = drawn.Holes };
        }

        return null;
    }

    private static ScalarNode? Id(AssetNode? fields) => fields?.Find("id") is ScalarNode { IsNull: false } id ? id : null;

    private static string? Text(AssetNode? fields, string key) => fields?.Find(key) is ScalarNode { IsNull: false } node ? node.Text : null;

    /// <summary>
    /// Only "true" in any letter case counts; a missing field or text such as "1" gives false.
    /// </summary>
    private static bool Flag(AssetNode? fields, string key) => fields?.Find(key) is ScalarNode node && bool.TryParse(node.Text, out var flag) && flag;

    private static T? Named<T>(AssetLibrary assets, AssetNode? fields, string key)
        where T : Asset => Read<T>(assets, fields?.Find(key));

    /// <summary>
    /// A given type decides what is read, and a result that isn't a T becomes null. Only
    /// AssetException is absorbed; other exceptions reach the caller of the walk.
    /// </summary>
    private static T? Read<T>(AssetLibrary assets, AssetNode? node, Type? type = null)
        where T : class
    {
        if (node is null)
            return null;
        try
        {
            return assets.ReadValue(type ?? typeof(T), node) as T;
        }
        catch (AssetException)
        {
            return null;
        }
    }
}
