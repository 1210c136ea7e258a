using Kelvadan.Engine.Widgets;
using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Draws the interface's quads over the scene, with the models that some of them show.</summary>
internal sealed class WidgetPainter(GL gl, QuadBatch quads, PictureAtlas atlas, MeshPainter meshes)
{
    // A model's picture grows in steps, so that a panel that springs open does not resize it in every frame.
    private const int MODEL_SIZE_STEP = 64;

    // A sprite shown at more than this many times its own size is a wash of colour, and needs no more texels.
    private const float MAX_MAGNIFICATION = 6;

    // A model's anti-aliased target and its picture, some 4 MB at a store's size, are given back once no screen has shown
    // a model for so many frames: the screens that show one are open for a minute now and then.
    private const int MODEL_KEPT_FRAMES = 300;
    private static readonly Size LetGo = new(1, 1);

    private readonly MultisampleTarget _modelTarget = new(gl);
    private readonly TextureCanvas _modelPicture = new(gl, TextureSlot.Picture);
    private readonly List<MeshRenderer> _modelParts = [];
    private int _modelDrawnIn;

    /// <summary>The size of the target that models are drawn in, as it stands.</summary>
    public Size ModelTarget => _modelTarget.Size;

    /// <param name="density">Pixels to a window point.</param>
    /// <param name="canvasScale">Window points to a canvas unit.</param>
    /// <param name="hiddenBelow">
    /// The first quad that covers the whole window, if any: those before it cannot be seen, and are not drawn, but their
    /// sprites are painted on workers meanwhile, so that they are ready when what covers them goes.
    /// </param>
    public void Add(ReadOnlySpan<WidgetQuad> widgets, Surface output, float density, float canvasScale, int hiddenBelow = -1)
    {
        // What opens for the first time may show many sprites that are yet to be read and painted, and they are read and
        // painted side by side.
        for (var i = 0; i < widgets.Length; i++)
        {
            ref readonly var quad = ref widgets[i];
            if (quad.Kind == QuadKind.Sprite)
                atlas.ReadAhead(quad.Sprite!);
            if (i < hiddenBelow)
                continue;
            if (quad.Kind == QuadKind.Sprite)
                atlas.PaintBeside(quad.Sprite!, PixelsPerUnit(quad, density, canvasScale));
            else if (quad.Kind is QuadKind.Glyph or QuadKind.GlyphOutline)
                atlas.LetterBeside(quad.Character, quad.Kind == QuadKind.GlyphOutline, LetterHeight(quad, density));
        }

        for (var i = 0; i < widgets.Length; i++)
        {
            ref readonly var quad = ref widgets[i];
            switch (quad.Kind)
            {
                case QuadKind.Solid:
                    if (i >= hiddenBelow)
                        Add(quad, atlas.Solid());
                    break;
                case QuadKind.Sprite:
                    var (sprite, pixels) = (quad.Sprite!, PixelsPerUnit(quad, density, canvasScale));
                    if (i >= hiddenBelow)
                        Add(quad, atlas.Sprite(sprite, pixels));
                    else
                        atlas.PaintAhead(sprite, pixels);
                    break;
                case QuadKind.Model:
                    AddModel(quad, output, density);
                    break;
                default:
                    var letter = atlas.Letter(quad.Character, quad.Kind == QuadKind.GlyphOutline, LetterHeight(quad, density));
                    if (i >= hiddenBelow)
                        Add(quad, letter);
                    break;
            }
        }
    }

    private static float LetterHeight(in WidgetQuad quad, float density) => density * Vector2.Distance(quad.A, quad.D);

    // A sliced sprite is stretched, which says nothing of the size at which its corners are shown.
    private static float PixelsPerUnit(in WidgetQuad quad, float density, float canvasScale) => density * (quad.Sprite!.Border == Vector4.Zero
        ? Math.Min(ScaleOf(quad, quad.Sprite), canvasScale * MAX_MAGNIFICATION)
        : canvasScale);

    private static float ScaleOf(in WidgetQuad quad, Sprite sprite) => Math.Min(
        Vector2.Distance(quad.A, quad.B) / ((quad.UvA - quad.UvB) * sprite.Size).Length(),
        Vector2.Distance(quad.A, quad.C) / ((quad.UvA - quad.UvC) * sprite.Size).Length());

    // Sides of a power of two would have the driver build apart for them, as for the shadow map.
    private static int Stepped(float pixels) =>
        (int)ShadowArea.AwayFromPowersOfTwo(Math.Clamp((int)MathF.Ceiling(pixels / MODEL_SIZE_STEP), 1, 32)) * MODEL_SIZE_STEP;

    private void Add(in WidgetQuad quad, Rect picture)
    {
        var color = QuadBatch.Premultiplied(quad.Color);
        quads.Add(
            new QuadVertex(new Vector3(quad.A, 0), picture.At(quad.UvA), color),
            new QuadVertex(new Vector3(quad.B, 0), picture.At(quad.UvB), color),
            new QuadVertex(new Vector3(quad.C, 0), picture.At(quad.UvC), color),
            new QuadVertex(new Vector3(quad.D, 0), picture.At(quad.UvD), color));
    }

    private void AddModel(in WidgetQuad quad, Surface output, float density)
    {
        quads.Flush();
        var (view, runtime) = (quad.Model!, Runtime.Current);
        _modelDrawnIn = runtime.Clock.Frame;
        meshes.Begin(new ViewBlock(view.ViewProjection, view.Model.Position, runtime.Graphics.Sun, runtime.Clock.Now), shadowed: null);
        _modelParts.Clear();
        foreach (var part in view.Model.SceneObject.GetComponentsInChildren(_modelParts))
        {
            if (part.IsLive)
                meshes.Add(part);
        }

        var size = new Size(Stepped(Vector2.Distance(quad.A, quad.B) * density), Stepped(Vector2.Distance(quad.A, quad.D) * density));
        DrawModel(quad, size, output);
    }

    /// <summary>Draws a widget and a model's picture that are shrunk to nothing, as real ones are drawn.</summary>
    public void Rehearse(Surface output, Share share)
    {
        output.Bind(gl);
        if (share.IsFirst)
        {
            quads.Begin(Matrix4x4.Identity, testsDepth: false);
            Add(default, default);
            quads.Flush();
        }

        meshes.Begin(new ViewBlock(Matrix4x4.Identity, Vector3.Zero, sun: null, seconds: 0), shadowed: null);
        meshes.AddEveryWay(withShadows: false, share);
        DrawModel(default, new Size(Stepped(100), Stepped(100)), output);
    }

    /// <summary>
    /// Draws a model's picture shrunk to nothing, with nothing in it, as a screen that shows a model does: a driver builds
    /// the code that resolves the picture and draws it for each context apart, and would otherwise build it for the window
    /// in the frame that first opens such a screen. The model's own meshes are drawn by the world's programs.
    /// </summary>
    public void ReadyModel(Surface output)
    {
        meshes.Begin(new ViewBlock(Matrix4x4.Identity, Vector3.Zero, sun: null, seconds: 0), shadowed: null);
        quads.Begin(Matrix4x4.Identity, testsDepth: false);
        DrawModel(default, new Size(Stepped(100), Stepped(100)), output);
    }

    /// <summary>Gives back what models are drawn in once none has been for a while. Once a frame, after its quads are drawn.</summary>
    public void Tidy(Surface output)
    {
        if (Runtime.Current.Clock.Frame - _modelDrawnIn < MODEL_KEPT_FRAMES || _modelTarget.Size == LetGo)
            return;

        _modelTarget.Bind(LetGo);
        _modelPicture.Sized(LetGo);
        output.Bind(gl);
    }

    private void DrawModel(in WidgetQuad quad, Size size, Surface output)
    {
        _modelTarget.Begin(size, default);
        meshes.DrawSurfaces();
        _modelTarget.ResolveInto(_modelPicture.Sized(size));

        output.Bind(gl);
        Add(quad, new Rect(Vector2.UnitY, Vector2.UnitX));
        quads.Flush(_modelPicture.Texture);
    }
}
