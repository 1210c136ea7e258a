/*
 * Places colliders, ground and other components in the running scene, so a HeadlessHost must exist
 * before these helpers are called.
 */
namespace Kelvadan.Engine.Tests.Physics;

/// <summary>Builds small scenes of colliders in code.</summary>
internal static class Playground
{
    /// <summary>
    /// Height comes last because most callers stay at 0. The object is moved before the component
    /// is added, so the component starts life in its place.
    /// </summary>
    public static T Place<T>(T component, float x, float z, float y = 0)
        where T : Component
    {
        var sceneObject = new SceneObject(typeof(T).Name);
        sceneObject.Transform.Position = new Vector3(x, y, z);
        return sceneObject.AddComponent(component);
    }

    /// <summary>
    /// The box is centred on height 0, so its 4 units reach from -2 to 2.
    /// </summary>
    public static BoxCollider Wall(float x, float z, float width, float depth) =>
        Place(new BoxCollider { Size = new(width, 4, depth), BlocksPaths = true }, x, z);

    public static Vector2[] Rectangle(float minX, float minZ, float maxX, float maxZ) =>
        [new(minX, minZ), new(maxX, minZ), new(maxX, maxZ), new(minX, maxZ)];

    public static WalkableGround Island(params Vector2[][] holes) =>
        Place(new WalkableGround { Outlines = [Rectangle(-20, -20, 20, 20)], Holes = holes }, 0, 0);

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
