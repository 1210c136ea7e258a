namespace Kelvadan.Engine.Widgets;

/// <summary>Lays the canvases out, routes the pointer to them, and flattens them for the host to draw.</summary>
public sealed class WidgetSystem
{
    // Window points beyond the edge at which a world canvas is no longer worth laying out.
    private const float VIEW_MARGIN = 400;
    private const float EDGE_GAP = 8;

    private readonly List<Canvas> _canvases = [];
    private readonly List<WorldCover> _covers = [];
    private readonly List<(Rect Window, int Order)> _coverPlacements = [];
    private readonly List<(Canvas Canvas, Rect Window)> _shownWorldCanvases = [];
    private readonly WidgetStack _stack = new();
    private readonly WidgetDrawList _drawList = new();
    private Vector2 _windowSize;

    internal WidgetSystem(InputSystem input)
    {
        Pointer = new PointerRouter(this);
        input.PointerChanged += Pointer.OnPointer;
        input.KeyPressed += Pointer.OnKey;
        input.TextEntered += Pointer.OnText;
    }

    /// <summary>Raised before the first layout in a window of a new size.</summary>
    public event Action? Resized;

    /// <summary>Whether a text field is waiting for typed text.</summary>
    public bool WantsText => Pointer.Focused is { IsLive: true };

    internal PointerRouter Pointer { get; }

    /// <summary>The control that a press at a window point would reach, if any.</summary>
    public Control? ControlAt(Vector2 point) => Pointer.Pick(point).Control;

    /// <summary>The rectangles, in window points, that the world was kept from in the last drawing.</summary>
    public IEnumerable<Rect> Covers => _coverPlacements.Select(cover => cover.Window);

    /// <summary>The world canvases of the last drawing, each with the rectangle around its widgets in window points.</summary>
    public IReadOnlyList<(Canvas Canvas, Rect Window)> ShownWorldCanvases => _shownWorldCanvases;

    /// <summary>Flattens every visible widget, with world canvases as a camera sees them.</summary>
    public WidgetDrawList Draw(Matrix4x4 viewProjection, IGlyphSource glyphs)
    {
        StackScreenCanvases();
        PlaceCovers();
        _shownWorldCanvases.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.Space == CanvasSpace.World)
                StackWorldCanvas(canvas, viewProjection);
        }

        _drawList.Fill(_stack.Sorted(), glyphs);
        return _drawList;
    }

    /// <summary>Lays out the screen canvases. World canvases take no pointer, so they wait until they are seen.</summary>
    internal void LayOut()
    {
        if (_windowSize != Runtime.Current.ScreenSize)
        {
            _windowSize = Runtime.Current.ScreenSize;
            Resized?.Invoke();
        }

        for (int i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i] is { Space: CanvasSpace.Screen, IsRoot: true } canvas)
                LayoutPass.Run(canvas);
        }
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddCover(WorldCover cover) => _covers.Add(cover);

    internal void RemoveCover(WorldCover cover) => _covers.Remove(cover);

    /// <summary>Whether a window rectangle lies even partly beneath a cover that is drawn over this sorting order.</summary>
    public bool IsCovered(Rect window, int order = 0)
    {
        foreach (var (cover, coverOrder) in _coverPlacements)
        {
            if (coverOrder >= order && cover.Min.X < window.Max.X && window.Min.X < cover.Max.X
                && cover.Min.Y < window.Max.Y && window.Min.Y < cover.Max.Y)
                return true;
        }

        return false;
    }

    private void PlaceCovers()
    {
        _coverPlacements.Clear();
        foreach (var cover in _covers)
        {
            if (cover.Placement is { } placement)
                _coverPlacements.Add(placement);
        }
    }

    internal ReadOnlySpan<PlacedWidget> ScreenWidgets()
    {
        StackScreenCanvases();
        return _stack.Sorted();
    }

    private static Matrix3x2 ToWindow(float scale, Vector2 at) => Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);

    private void StackScreenCanvases()
    {
        _stack.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas is { Space: CanvasSpace.Screen, IsRoot: true, Transform: var root })
                _stack.Add(canvas, ToWindow(root.LocalScale.X, root.Position.AsVector2()), 0);
        }
    }

    private void StackWorldCanvas(Canvas canvas, Matrix4x4 viewProjection)
    {
        var world = canvas.Transform.Matrix;
        var clip = Vector4.Transform(world.Translation, viewProjection);
        if (clip.W <= 0)
            return;

        var window = new Rect(Vector2.Zero, Runtime.Current.ScreenSize);
        var at = window.At((clip.AsVector2() / clip.W + Vector2.One) / 2);
        if (!canvas.StaysInView && !window.Inset(new Vector4(-VIEW_MARGIN)).Contains(at))
            return;

        float focalLength = new Vector3(viewProjection.M12, viewProjection.M22, viewProjection.M32).Length();
        float unit = focalLength / clip.W * window.Size.Y / 2;
        float scale = unit / Canvas.POINTS_PER_UNIT * new Vector3(world.M21, world.M22, world.M23).Length();

        LayoutPass.Run(canvas);
        if (canvas.StaysInView)
        {
            var bounds = canvas.Frame();
            var room = window.Inset(new Vector4(EDGE_GAP));
            at = Vector2.Min(Vector2.Max(at, room.Min - bounds.Min * scale), room.Max - bounds.Max * scale);
        }

        int first = _stack.Count;
        _stack.Add(canvas, ToWindow(scale, at), clip.W);
        var drawn = _stack.WindowBoundsFrom(first);
        if (IsCovered(drawn, canvas.SortingOrder))
            _stack.RemoveFrom(first);
        else
            _shownWorldCanvases.Add((canvas, drawn));
    }
}
