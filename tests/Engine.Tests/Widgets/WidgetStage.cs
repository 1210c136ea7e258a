/*
 * Builds a scene from one template in a headless host, so that tests can find its widgets, measure
 * them, draw them and press on them. The constructor loads the template from an in-memory folder
 * and steps once, so a first layout has run by the time a test gets the stage. Point and Click
 * queue mouse input and step the host themselves; after any other change the test does the
 * stepping.
 */
namespace Kelvadan.Engine.Tests.Widgets;

/// <summary>A running engine with one template on show, a pointer, and a font whose letters are half an em wide.</summary>
internal sealed class WidgetStage : IGlyphSource, IDisposable
{
    private const string FRAME = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-border="10 10 10 10"/>""";
    private const string DOT = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"/>""";

    public WidgetStage(string template)
    {
        var files = AssetFolder.InMemory(("Stage.yaml", template), ("Frame.svg", FRAME), ("Dot.svg", DOT));
        Host = new HeadlessHost(new RuntimeOptions { AssetFolders = [files] });
        Root = Host.Runtime.Assets.Load<Template>("Stage").Instantiate();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public float CapHeight => 0.7f;

    /// <summary>Widgets on an unscaled canvas, in a window of 540 by 960.</summary>
    public static WidgetStage Unscaled(string children) =>
        new($"rect: {{}}\ncomponents: {{ Canvas: {{ scaling: None }} }}\nchildren:\n{children}");

    /// <summary>
    /// The character is ignored, so the width of a text depends only on its length.
    /// </summary>
    public Glyph Get(char character) => new(0.5f, new Rect(Vector2.Zero, new Vector2(0.5f, CapHeight)));

    /// <summary>
    /// A bare name also finds a deeper widget, such as B inside Column and Row, so names within one
    /// template should differ.
    /// </summary>
    public T Find<T>(string path) where T : class => Root.Transform.Find(path)!.SceneObject.RequireComponent<T>();

    /// <summary>A widget's rectangle in window points.</summary>
    public Rect Box(string path)
    {
        var rect = Find<WidgetRect>(path);
        return new Rect(InWindow(rect.Bounds.Min), InWindow(rect.Bounds.Max));

        // Rounding to whole points lets tests compare boxes exactly despite float error, but it
        // also hides differences of less than half a point.
        Vector2 InWindow(Vector2 point) => Vector2.Round(rect.Transform.ToWorld(new Vector3(point, 0)).AsVector2());
    }

    public WidgetQuad[] Draw(Matrix4x4? camera = null) =>
        Host.Runtime.Widgets.Draw(camera ?? Matrix4x4.Identity, this).Quads.ToArray();

    public void Point(float x, float y, bool isDown)
    {
        Host.Runtime.Input.QueueMouse(new Vector2(x, y), isDown);
        Host.Step();
    }

    public void Click(float x, float y)
    {
        // No step follows the press, so press and release both reach the engine within a single
        // frame.
        Host.Runtime.Input.QueueMouse(new Vector2(x, y), true);
        Point(x, y, false);
    }

    public void Dispose() => Host.Dispose();
}
