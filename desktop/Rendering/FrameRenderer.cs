using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Draws a runtime's frame: the world, the widgets over it, and the particles that fly above them.</summary>
internal sealed class FrameRenderer
{
    private static readonly Vector2 CanvasSize = new(1080, 1920);

    private readonly GL _gl;
    private readonly Typeface _typeface;
    private readonly QuadBatch _quads;
    private readonly ScenePainter _scene;
    private readonly ParticlePainter _particles;
    private readonly WidgetPainter _widgets;
    private readonly PictureAtlas _atlas;

    public FrameRenderer(GL gl, Typeface typeface)
    {
        (_gl, _typeface, _quads) = (gl, typeface, new QuadBatch(gl));
        _atlas = new PictureAtlas(_quads, typeface);
        var meshes = new MeshPainter(gl);
        _particles = new ParticlePainter(meshes, _quads, _atlas);
        _scene = new ScenePainter(gl, meshes, _particles);
        _widgets = new WidgetPainter(gl, _quads, _atlas, meshes);
    }

    public void Draw(Runtime runtime, Surface output)
    {
        var camera = Camera.Main;
        if (camera is not null && runtime.Graphics.Meshes.Length > 0)
        {
            _scene.Draw(runtime, camera, output);
            _atlas.ReadAhead(runtime.Assets);
        }
        else
        {
            var backdrop = runtime.Graphics.Sun?.Backdrop ?? Color.Black;
            output.Bind(_gl);
            _gl.ClearColor(backdrop.R, backdrop.G, backdrop.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        var points = runtime.ScreenSize;
        var canvasScale = Math.Min(points.X / CanvasSize.X, points.Y / CanvasSize.Y);
        var widgets = runtime.Widgets.Draw(camera?.ViewProjection ?? Matrix4x4.Identity, _typeface);
        _quads.Begin(Matrix4x4.CreateScale(2 / points.X, 2 / points.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), testsDepth: false);
        _widgets.Add(widgets.Quads, output, output.Size.Height / points.Y, canvasScale);
        _particles.AddOverlay(runtime.Particles.Emitters, canvasScale, output.Size);
        _quads.Flush();
    }
}
