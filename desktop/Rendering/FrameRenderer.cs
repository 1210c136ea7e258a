using Kelvadan.Engine.Widgets;
using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Draws a runtime's frame: the world, the widgets over it, and the particles that fly above them.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Vector2 CanvasSize = new(1080, 1920);

    // While the world is hidden, so many of its meshes go to the device in each frame, ahead of its first showing.
    private const int MESHES_UPLOADED_AHEAD = 16;

    // And so many of its programs are built: after the rehearsals the driver finds most of the code on disk, and the
    // world, which waits for them, is ready sooner under the splash. Its ways are drawn ahead one a frame: the driver
    // builds the code of some of them even so, and three in a frame made it one of 18 to 28 ms.
    private const int PROGRAMS_BUILT_AHEAD = 4;

    private readonly GL _gl;
    private readonly Typeface _typeface;
    private readonly QuadBatch _quads;
    private readonly ScenePainter _scene;
    private readonly ParticlePainter _particles;
    private readonly WidgetPainter _widgets;
    private readonly PictureAtlas _atlas;
    private readonly MeshPainter _meshes;
    private ShaderWarmUp? _warmUp;
    private int _readySteps;
    private bool _isReady;
    private int _filesDrawnAhead;
    private bool _isDrawnAhead;
    private bool _isModelReady;
    private bool _hasSeenWorld;

    public FrameRenderer(GL gl, Typeface typeface)
    {
        (_gl, _typeface, _quads) = (gl, typeface, new QuadBatch(gl));
        _atlas = new PictureAtlas(_quads, typeface);
        _meshes = new MeshPainter(gl);
        _particles = new ParticlePainter(_meshes, _quads, _atlas);
        _scene = new ScenePainter(gl, _meshes, _particles);
        _widgets = new WidgetPainter(gl, _quads, _atlas, _meshes);
    }

    /// <summary>A renderer for the window, whose programs are rehearsed in contexts of their own from the start.</summary>
    /// <param name="rehearsalsBegin">What the rehearsals wait for before they begin, if anything.</param>
    public FrameRenderer(GlWindow window, Typeface typeface, Task? rehearsalsBegin = null)
        : this(window.Gl, typeface) => _warmUp = ShaderWarmUp.Start(window, typeface, rehearsalsBegin);

    /// <summary>Whether the rehearsals of its programs in contexts of their own are still going on.</summary>
    public bool IsRehearsing => _warmUp?.IsDone == false;

    /// <summary>
    /// Whether this frame is to leave aside the world's preparation under the cover, which no one sees: it is the frame in
    /// which the collector does what the last one put off.
    /// </summary>
    public bool IsSparing { get; set; }

    /// <summary>The size of the target that models on screens are drawn in, as it stands.</summary>
    public Size ModelTarget => _widgets.ModelTarget;

    /// <param name="isStill">Whether it is a picture to keep: then every sprite is painted at its size before it is drawn,
    /// where a frame of play may show a sprite that changes size at its last size until the new one is painted.</param>
    public void Draw(Runtime runtime, Surface output, bool isStill = false)
    {
        _atlas.PaintsAtOnce = isStill;
        var camera = Camera.Main;
        var points = runtime.ScreenSize;
        var widgets = runtime.Widgets.Draw(camera?.ViewProjection ?? Matrix4x4.Identity, _typeface);
        var hasWorld = camera is not null && runtime.Graphics.Meshes.Length > 0;
        var cover = Cover(widgets.Quads, points);
        if (hasWorld && cover < 0)
        {
            FinishWarmUp();
            _scene.Draw(runtime, camera!, output);
            _atlas.ReadAhead(runtime.Assets);
        }
        else
        {
            var backdrop = runtime.Graphics.Sun?.Backdrop ?? Color.Black;
            output.Bind(_gl);
            _gl.ClearColor(backdrop.R, backdrop.G, backdrop.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            if (hasWorld && !IsSparing)
            {
                PrepareWorld(runtime, camera!, output);
                output.Bind(_gl);
            }
        }

        var canvasScale = Math.Min(points.X / CanvasSize.X, points.Y / CanvasSize.Y);
        _quads.Begin(Matrix4x4.CreateScale(2 / points.X, 2 / points.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), testsDepth: false);
        _widgets.Add(widgets.Quads, output, output.Size.Height / points.Y, canvasScale, hiddenBelow: cover);
        _particles.AddOverlay(runtime.Particles.Emitters, canvasScale, output.Size);
        _quads.Flush();
        _atlas.Tidy();
        _widgets.Tidy(output);
    }

    /// <summary>
    /// Draws its share of everything in every way it is ever drawn, with nothing to show: see <see cref="ShaderWarmUp"/>.
    /// It draws into a picture, as a frame that is kept is drawn, and into the context's own framebuffer, as a frame that
    /// is shown is: a driver builds the code for either kind of output apart. The world, drawn into a target of its own,
    /// is built once.
    /// </summary>
    public void Rehearse(Size size, Share share)
    {
        Rehearse(new TextureCanvas(_gl, TextureSlot.Picture).Sized(size), share);
        Rehearse(new Surface(0, size), share);
    }

    // The first share draws a widget and the last a billboard, beside their shares of the world, so that neither ends long
    // after the others: each of those is drawn from the atlas.
    private void Rehearse(Surface output, Share share)
    {
        if (share.IsFirst || share.IsLast)
            _atlas.Rehearse();
        _scene.Rehearse(output, share);
        _widgets.Rehearse(output, share);
    }

    public void Dispose() => FinishWarmUp();

    // Something opaque over the whole window, as the splash is, leaves nothing of the world to be seen, nor of the widgets
    // drawn before it. The last such quad, if any.
    private static int Cover(ReadOnlySpan<WidgetQuad> widgets, Vector2 points)
    {
        for (var i = widgets.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref widgets[i];
            if (quad.Kind == QuadKind.Solid && quad.Color.A >= 1 && Holds(quad, Vector2.Zero) && Holds(quad, points)
                && Holds(quad, points with { X = 0 }) && Holds(quad, points with { Y = 0 }))
                return i;
        }

        return -1;

        static bool Holds(in WidgetQuad quad, Vector2 point)
        {
            ReadOnlySpan<Vector2> corners = [quad.A, quad.B, quad.C, quad.D];
            var (left, right) = (false, false);
            for (var i = 0; i < corners.Length; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
                var side = ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
                (left, right) = (left || side > 0, right || side < 0);
            }

            return !(left && right);
        }
    }

    private void FinishWarmUp()
    {
        if (_warmUp is null)
            return;
        _warmUp.Dispose();
        _warmUp = null;

        // The world shows for the first time: what was built and laid out to get it ready is done with.
        _ = NativeHeap.GiveBackAsync();
    }

    // The world's first frame then finds its programs linked and its meshes on the device. A driver may still build
    // something for a real draw that the rehearsal did not show it; so, once all else is ready, the world is drawn under
    // the cover one program at a time, and that costs frames that cannot be seen rather than the first that can. It is
    // drawn in a corner only: what the driver builds is the same, and those frames are not slowed by filling pixels.
    private void PrepareWorld(Runtime runtime, Camera camera, Surface output)
    {
        // The frame in which the world comes in has set it up, which is work enough for one frame.
        if (!_hasSeenWorld)
        {
            _hasSeenWorld = true;
            return;
        }

        // A driver holds what it took to build a rehearsal's code until that rehearsal is over. The world's own programs
        // and meshes, built beside them, stood in memory with all of it at once, and that was the most the game ever held.
        if (IsRehearsing || BuildAhead() | !_meshes.UploadAhead(runtime.Graphics.Meshes, MESHES_UPLOADED_AHEAD)
            || _isModelReady)
            return;

        if (!_isReady)
        {
            _isReady = !_scene.Ready(runtime, camera, output, _readySteps++);
            return;
        }

        // What the level shows first, then, a way a frame, all that it shows only later.
        if (_filesDrawnAhead < MeshPainter.Files.Count)
        {
            _meshes.Only = MeshPainter.Files[_filesDrawnAhead++];
            _scene.DrawAhead(runtime, camera, output);
            _meshes.Only = null;
        }
        else if (!_isDrawnAhead)
        {
            _isDrawnAhead = !_scene.DrawWayAhead(runtime, camera, output);
        }
        else
        {
            // And last what a screen that shows a model draws beside the world's programs.
            _widgets.ReadyModel(output);
            _isModelReady = true;
        }
    }

    // Whether there was a program to build.
    private bool BuildAhead()
    {
        var isBuilt = false;
        for (var step = 0; step < PROGRAMS_BUILT_AHEAD && _meshes.BuildNext(); step++)
            isBuilt = true;
        return isBuilt;
    }
}
