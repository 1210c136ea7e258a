/*
 * Turns the text of one SVG into a recorded SKPicture, in two passes. The first reads the tags
 * into a tree of elements, refuses names it does not know and notes which element has which id;
 * only then does the second walk the tree from the root and draw, so a reference may point to
 * something further down the file. The second pass carries the inherited style down by value,
 * while the canvas holds the transforms and clips, saved and restored around each element. A
 * painter serves one picture, since its ids, counts and view size belong to that file. Mistakes
 * end the work with an SvgException for the element's line.
 */
using System.Globalization;
using SkiaSharp;

namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// Records the picture of a sprite's SVG: paths, circles, ellipses and rectangles, in groups and uses, filled and stroked
/// with colours and gradients, with opacity and clip paths. That is what the sprites are drawn with; an element or an
/// attribute beyond it is told as a mistake on its line, rather than left out of the picture.
/// </summary>
internal sealed class SvgPainter
{
    // More than the sprites use many times over; a file that uses what it holds again and again stops there.
    private const int MAX_DEPTH = 100;
    /// <summary>
    /// The depth limit alone does not bound the work: groups that each use the one before twice
    /// double what is shown, so 17 such levels show over 131,000 elements while staying well under
    /// 100 deep.
    /// </summary>
    private const int MAX_PAINTED = 100_000;

    /// <summary>
    /// Goes only into error messages; the forms that are accepted are the cases in Transform, so
    /// the two must be kept in step.
    /// </summary>
    private const string TRANSFORMS = "a transform such as translate(x y), rotate(a), scale(s) or matrix(a b c d e f)";

    /// <summary>
    /// Commas and white space count alike, and a run of them counts as one, so "1, 2" and "1 2"
    /// read the same.
    /// </summary>
    private static readonly char[] Separators = [' ', ',', '\t', '\r', '\n'];

    /// <summary>
    /// Filled by Read before anything is painted. When an id occurs twice, the first element keeps
    /// it.
    /// </summary>
    private readonly Dictionary<string, Element> _ids = [];

    // What is being painted, from the root down, so that a use cannot show what holds it.
    private readonly HashSet<Element> _showing = [];
    /// <summary>
    /// The size of the view box, not of the picture; gradients in user space take their absent
    /// coordinates from it. It must be set before painting starts.
    /// </summary>
    private SKSize _viewport;
    /// <summary>
    /// Counts an element again each time a use shows it.
    /// </summary>
    private int _painted;

    /// <summary>The picture fills its width and height, as the file gives them, with its view box in the middle.</summary>
    /// <exception cref="SvgException">The file is broken, or holds what sprites do not use.</exception>
    public static SKPicture Paint(string svg)
    {
        var painter = new SvgPainter();
        var root = painter.Read(svg);
        // The pattern needs exactly four numbers with the last two above zero, so a missing view
        // box, which reads as no numbers, fails here as well. The divisions below rely on this.
        var view = Numbers(root, "viewBox") is [var left, var top, > 0 and var width, > 0 and var height]
            ? SKRect.Create(left, top, width, height)
            : throw root.Error("expected a viewBox with a width and a height");
        // A file without width or height gets the size of its view box, which makes the scale 1.
        var size = new SKSize(Number(root, "width", view.Width), Number(root, "height", view.Height));
        if (size.Width <= 0 || size.Height <= 0)
            throw root.Error("expected a width and a height above zero");
        painter._viewport = view.Size;

        using var recorder = new SKPictureRecorder();
        // This rectangle becomes the picture's CullRect, by which SpritePictures.Paint divides to
        // fit the picture in a unit square.
        var canvas = recorder.BeginRecording(SKRect.Create(size));
        // The smaller ratio keeps the proportions and fits both ways. A 10 by 20 view box in a 40
        // by 40 picture gets min(4, 2) = 2, so it is 20 wide and moves right by (40 - 20) / 2 =
        // 10.
        var scale = Math.Min(size.Width / view.Width, size.Height / view.Height);
        // Canvas calls act on points in reverse order: the view box's corner first moves to zero,
        // then the result is scaled, then centred. Swapping them would scale the offsets too.
        canvas.Translate((size.Width - (view.Width * scale)) / 2, (size.Height - (view.Height * scale)) / 2);
        canvas.Scale(scale);
        canvas.Translate(-view.Left, -view.Top);
        painter.Paint(canvas, root, Style.Initial, 0);
        return recorder.EndRecording();
    }

    private static bool IsKnown(string element) => element is "svg" or "g" or "defs" or "use" or "path" or "rect" or "circle"
        or "ellipse" or "linearGradient" or "radialGradient" or "stop" or "clipPath";

    /// <summary>
    /// The check does not look at which element has the attribute: a known name on an element that
    /// makes no use of it, such as cx on a rect, passes and has no effect.
    /// </summary>
    private static bool IsKnownAttribute(string name) => name.StartsWith("data-", StringComparison.Ordinal)
        || name.StartsWith("xmlns", StringComparison.Ordinal) || name is "id" or "viewBox" or "width" or "height" or "x" or "y"
        or "rx" or "ry" or "cx" or "cy" or "r" or "d" or "x1" or "y1" or "x2" or "y2" or "gradientUnits" or "offset"
        or "stop-color" or "stop-opacity" or "href" or "transform" or "opacity" or "clip-path" or "fill" or "fill-opacity"
        or "stroke" or "stroke-opacity" or "stroke-width" or "stroke-linecap" or "stroke-linejoin";

    /// <summary>
    /// Builds the tree from a flat run of tags, with the elements still open on a stack. It relies
    /// on SvgTags to report an end only for an open element, and to give at least one element
    /// before it stops.
    /// </summary>
    private Element Read(string svg)
    {
        var tags = new SvgTags(svg);
        var open = new Stack<Element>();
        Element? root = null;
        while (tags.Read())
        {
            if (tags.IsEnd)
            {
                open.Pop();
                continue;
            }

            var element = new Element(tags.Name, tags.Line, [.. tags.Attributes]);
            if (!IsKnown(element.Name))
                throw element.Error($"expected an element that sprites use, found <{element.Name}>");
            if (root is null ? element.Name != "svg" : element.Name == "svg")
                throw element.Error("expected <svg> at the root, and only there");
            foreach (var (name, _) in element.Attributes)
            {
                if (!IsKnownAttribute(name))
                    throw element.Error($"expected an attribute that sprites use, found {name}");
            }

            if (element["id"] is { } id)
                _ids.TryAdd(id, element);
            // The parent must be looked up before the element itself is pushed, or it would become
            // its own child.
            if (open.TryPeek(out var parent))
                parent.Children.Add(element);
            root ??= element;
            // An empty tag is not pushed, as nothing is to come inside it; the stack holds only
            // elements that wait for their end.
            if (!tags.IsEmpty)
                open.Push(element);
        }

        return root!;
    }

    /// <summary>
    /// Draws one element and what it holds, and leaves the canvas as it found it. An exception
    /// skips the restoring, which does no harm as the whole recording is then dropped.
    /// </summary>
    private void Paint(SKCanvas canvas, Element element, Style inherited, int depth)
    {
        // These are drawn only where something refers to them.
        if (element.Name is "defs" or "linearGradient" or "radialGradient" or "stop" or "clipPath")
            return;
        // Both a child and the target of a use are one deeper than what shows them; the root is at
        // 0.
        if (depth > MAX_DEPTH)
            throw element.Error("elements are nested too deeply");
        if (++_painted > MAX_PAINTED)
            throw element.Error("elements are shown too many times over");

        // Opacity, transform and clip path are not in the style, because they act once on the
        // element as a whole instead of passing to each child.
        var style = Inherited(inherited, element);
        var transform = Transform(element);
        // The offset comes inside the use's own transform: with scale(2) and x="3" the target
        // moves by 6.
        if (element.Name == "use")
            transform = transform.PreConcat(SKMatrix.CreateTranslation(Number(element, "x", 0), Number(element, "y", 0)));
        var opacity = Math.Clamp(Number(element, "opacity", 1), 0, 1);
        // A clip path that names nothing, or names something else, is a mistake; ignoring it would
        // show what should be cut away. The value none is refused too.
        using var clip = element["clip-path"] is not { } clipPath ? null
            : Referred(clipPath) is { Name: "clipPath" } found ? Clip(element, found)
            : throw element.Error($"expected url(#name) of a clipPath in clip-path, found {clipPath}");

        var saved = canvas.Save();
        // The transform goes first, so that the clip path is measured in the element's own
        // coordinates.
        canvas.Concat(transform);
        if (clip is not null)
            canvas.ClipPath(clip, antialias: true);
        // Full opacity needs no layer, which saves an offscreen pass. With one, two overlapping
        // black shapes at 0.5 stay at 0.5 where they overlap; fading each alone would give 0.75
        // there.
        if (opacity < 1)
        {
            // What the element holds is painted whole and then shown through its opacity, so that its parts do not show
            // through one another.
            using var layer = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
            canvas.SaveLayer(layer);
        }

        if (element.Name is "svg" or "g")
        {
            // Marks the group so that a use inside it cannot show it. The result of Add does not
            // matter: when a use shows this group, that use has added it already.
            _showing.Add(element);
            foreach (var child in element.Children)
                Paint(canvas, child, style, depth + 1);
            _showing.Remove(element);
        }
        else if (element.Name == "use")
        {
            // A missing href, one without #, and one with an unknown id all end in the same error.
            var shown = element["href"] is ['#', .. var id] && _ids.TryGetValue(id, out var target)
                ? target
                : throw element.Error("expected href to name an element, as in #name");
            // Add gives false when the target is already being painted further up, which would go
            // round for ever. Removing it afterwards lets the next use show the same target again.
            if (!_showing.Add(shown))
                throw element.Error($"expected #{shown["id"]} not to hold the use that shows it");
            Paint(canvas, shown, style, depth + 1);
            _showing.Remove(shown);
        }
        else
        {
            PaintShape(canvas, element, style);
        }

        // Undoes the save and, where there is one, the opacity layer with it, which is when the
        // layer is drawn onto the canvas.
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Fills first and strokes second, so the stroke lies over the fill's edge.
    /// </summary>
    private void PaintShape(SKCanvas canvas, Element shape, Style style)
    {
        using var path = Geometry(shape);
        if (path is null)
            return;
        // The box for gradients is that of the outline itself, without the stroke's width, and
        // without the control points of curves that reach beyond it.
        var bounds = path.TightBounds;
        using var paint = new SKPaint { IsAntialias = true };
        if (Ready(paint, style.Fill, style.FillOpacity, bounds))
            canvas.DrawPath(path, paint);
        // One paint serves both: Ready sets its colour and shader anew, and the stroke settings
        // come only after the fill is drawn.
        if (style.StrokeWidth > 0 && Ready(paint, style.Stroke, style.StrokeOpacity, bounds))
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.StrokeWidth;
            paint.StrokeCap = style.Cap;
            paint.StrokeJoin = style.Join;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>The style that an element paints with and passes on: what it inherits, with what it sets itself.</summary>
    private Style Inherited(Style style, Element element)
    {
        // Each attribute sets a part of its own, so their order does not matter. A nested
        // fill-opacity replaces the outer one: 0.5 inside 0.5 stays 0.5, where opacity would come
        // to 0.25.
        foreach (var (name, value) in element.Attributes)
        {
            style = name switch
            {
                "fill" => style with { Fill = InkOf(element, name, value) },
                "fill-opacity" => style with { FillOpacity = Math.Clamp(Number(element, name, 1), 0, 1) },
                "stroke" => style with { Stroke = InkOf(element, name, value) },
                "stroke-opacity" => style with { StrokeOpacity = Math.Clamp(Number(element, name, 1), 0, 1) },
                "stroke-width" => style with { StrokeWidth = Number(element, name, 1) },
                "stroke-linecap" => style with
                {
                    Cap = OneOf(element, name, value, ("butt", SKStrokeCap.Butt), ("round", SKStrokeCap.Round), ("square", SKStrokeCap.Square)),
                },
                "stroke-linejoin" => style with
                {
                    Join = OneOf(element, name, value, ("miter", SKStrokeJoin.Miter), ("round", SKStrokeJoin.Round), ("bevel", SKStrokeJoin.Bevel)),
                },
                _ => style,
            };
        }

        return style;
    }

    private static T OneOf<T>(Element element, string name, string value, params (string Name, T Value)[] choices)
    {
        foreach (var choice in choices)
        {
            if (choice.Name == value)
                return choice.Value;
        }

        // Lists the choices as in "butt, round or square"; it needs at least two of them to read
        // well.
        throw element.Error($"expected {string.Join(", ", choices[..^1].Select(choice => choice.Name))} or {choices[^1].Name} in {name}, found {value}");
    }

    /// <summary>
    /// None gives a clear colour without a gradient, which Ready answers with false. References are
    /// looked up here, so a wrong one is reported at the element that sets it, not at a shape that
    /// inherits it.
    /// </summary>
    private Ink InkOf(Element element, string name, string value) => value switch
    {
        "none" => default,
        ['#', ..] => new Ink(Color(element, value), null),
        _ => Referred(value) is { Name: "linearGradient" or "radialGradient" } gradient
            ? new Ink(default, gradient)
            : throw element.Error($"expected a colour, none or url(#name) of a gradient in {name}, found {value}"),
    };

    /// <returns>Whether there is anything to paint with it.</returns>
    private bool Ready(SKPaint paint, Ink ink, float opacity, SKRect bounds)
    {
        // The fill may have left its gradient here, and a shader would win over the stroke's plain
        // colour.
        paint.Shader = null;
        if (ink.Gradient is not { } gradient)
        {
            // The opacity scales the alpha, so 255 at 0.5 becomes 128; what rounds to 0 is not
            // drawn at all.
            paint.Color = ink.Color.WithAlpha((byte)MathF.Round(ink.Color.Alpha * opacity));
            return paint.Color.Alpha > 0;
        }

        var stops = gradient.Children.FindAll(child => child.Name == "stop");
        var (colours, offsets) = (new SKColor[stops.Count], new float[stops.Count]);
        for (var i = 0; i < stops.Count; i++)
        {
            var color = Color(stops[i], stops[i]["stop-color"] ?? "#000");
            colours[i] = color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(Number(stops[i], "stop-opacity", 1), 0, 1)));
            // Offsets are kept from falling, as the shader wants them in order: 0.6 followed by
            // 0.4 becomes 0.6 and 0.6, a sharp edge.
            offsets[i] = Math.Max(Math.Clamp(Number(stops[i], "offset", 0), 0, 1), i > 0 ? offsets[i - 1] : 0);
        }

        var inBox = gradient["gradientUnits"] switch
        {
            null or "objectBoundingBox" => true,
            "userSpaceOnUse" => false,
            _ => throw gradient.Error("expected gradientUnits to be objectBoundingBox or userSpaceOnUse"),
        };
        // A box without width or height cannot be stretched over, so a level or upright line gets
        // no stroke from a gradient measured in its box; userSpaceOnUse is the way to paint one.
        if (stops.Count == 0 || (inBox && (bounds.Width <= 0 || bounds.Height <= 0)))
            return false;
        // One stop makes no gradient, so it is painted as a plain colour.
        if (stops.Count == 1)
        {
            paint.Color = colours[0].WithAlpha((byte)MathF.Round(colours[0].Alpha * opacity));
            return paint.Color.Alpha > 0;
        }

        // The paint's alpha fades the gradient's colours; coordinates left out are a share of the box, or of the view.
        paint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(255 * opacity));
        // Both arms are floats, so half of 1 is 0.5 and not 0. An absent radius comes to 0.5 in a
        // box, and to 4 in a view of 8 by 8.
        var (width, height) = inBox ? (1, 1) : (_viewport.Width, _viewport.Height);
        // Takes the unit square to the shape's box: with a left of 2 and a width of 4, an x of 0.5
        // lands on 4.
        var box = inBox
            ? SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top)
            : SKMatrix.Identity;

        // The paint keeps the gradient for as long as it needs it.
        using var shader = gradient.Name == "linearGradient"
            ? SKShader.CreateLinearGradient(
                new SKPoint(Number(gradient, "x1", 0), Number(gradient, "y1", 0)),
                new SKPoint(Number(gradient, "x2", width), Number(gradient, "y2", 0)),
                colours, offsets, SKShaderTileMode.Clamp, box)
            : SKShader.CreateRadialGradient(
                new SKPoint(Number(gradient, "cx", width / 2), Number(gradient, "cy", height / 2)),
                Number(gradient, "r", MathF.Sqrt(((width * width) + (height * height)) / 2) / 2),
                colours, offsets, SKShaderTileMode.Clamp, box);
        paint.Shader = shader;
        return true;
    }

    /// <summary>
    /// Joins the outlines of the direct children into one path, which the caller must dispose.
    /// Without any outline the path is empty and hides the whole element. A child that is not a
    /// shape, such as a group, is a mistake.
    /// </summary>
    private SKPath Clip(Element element, Element clipPath)
    {
        var clip = new SKPath();
        foreach (var shape in clipPath.Children)
        {
            using var path = Geometry(shape);
            if (path is null)
                continue;
            // Each shape has its own transform, so it must be applied before the shapes are
            // joined.
            path.Transform(Transform(shape));
            // Op makes a new path; this disposes the one it replaces at the end of each turn.
            using var before = clip;
            clip = clip.Op(path, SKPathOp.Union) ?? throw element.Error("expected a clip path that can be worked out");
        }

        // Comes last, so that it acts on the shapes after their own transforms.
        clip.Transform(Transform(clipPath));
        return clip;
    }

    /// <summary>The outline of a shape, or null for one that has none.</summary>
    private static SKPath? Geometry(Element shape)
    {
        // A rectangle is placed by its corner, a circle or an ellipse by its centre.
        var (x, y) = shape.Name == "rect"
            ? (Number(shape, "x", 0), Number(shape, "y", 0))
            : (Number(shape, "cx", 0), Number(shape, "cy", 0));
        var box = SKRect.Create(x, y, Number(shape, "width", 0), Number(shape, "height", 0));
        var (rx, ry) = (Math.Max(Number(shape, "rx", 0), 0), Math.Max(Number(shape, "ry", 0), 0));

        // A rectangle's corner with one radius given has the other the same.
        (rx, ry) = (shape["rx"] is null ? ry : rx, shape["ry"] is null ? rx : ry);
        // The guarded cases come first, and what fails their guards falls to the null case: a
        // shape without size is left out quietly, while broken path data is a mistake. Corner
        // radii stop at half the side, so a 10 by 4 rectangle with rx="3" gets 3 and 2.
        return shape.Name switch
        {
            "path" => shape["d"] is { Length: > 0 } data
                ? SKPath.ParseSvgPathData(data) ?? throw shape.Error("expected path data in d")
                : null,
            "rect" when box is { Width: > 0, Height: > 0 } =>
                Made(path => path.AddRoundRect(box, Math.Min(rx, box.Width / 2), Math.Min(ry, box.Height / 2))),
            "circle" when Number(shape, "r", 0) is > 0 and var r => Made(path => path.AddCircle(x, y, r)),
            "ellipse" when rx > 0 && ry > 0 => Made(path => path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry))),
            "rect" or "circle" or "ellipse" => null,
            _ => throw shape.Error($"expected a shape, found <{shape.Name}>"),
        };

        // Detach hands the finished path to the caller, who disposes it, while the builder goes
        // here.
        static SKPath Made(Action<SKPathBuilder> add)
        {
            using var path = new SKPathBuilder();
            add(path);
            return path.Detach();
        }
    }

    /// <summary>
    /// Takes "url(#g)" to the element with the id g. Null covers both another form, such as a
    /// quoted name, and an unknown id; the callers turn it into an error that names the attribute.
    /// </summary>
    private Element? Referred(string value) =>
        value.StartsWith("url(#", StringComparison.Ordinal) && value.EndsWith(')')
            && _ids.TryGetValue(value[5..^1], out var found)
                ? found
                : null;

    /// <summary>
    /// Takes one function with its brackets off the front in each turn. Without the attribute the
    /// text is empty and the result is the identity.
    /// </summary>
    private static SKMatrix Transform(Element element)
    {
        var matrix = SKMatrix.Identity;
        var rest = element["transform"].AsSpan().Trim(Separators);
        while (!rest.IsEmpty)
        {
            var (open, close) = (rest.IndexOf('('), rest.IndexOf(')'));
            // Also catches a missing closing bracket, whose index is -1.
            if (open < 0 || close < open)
                throw element.Error($"expected {TRANSFORMS}");
            var name = rest[..open].Trim(Separators).ToString();
            var numbers = rest[(open + 1)..close].ToString();
            // Joining on the inner side makes the last function act first: "translate(10 0)
            // scale(2)" takes an x of 3 to 16. SVG lists a matrix by columns and SKMatrix takes it
            // by rows, hence a, c, e before b, d, f.
            matrix = matrix.PreConcat((name, Numbers(element, "transform", numbers)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
                ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
                ("scale", [var s]) => SKMatrix.CreateScale(s, s),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw element.Error($"expected {TRANSFORMS}, found {name}({numbers})"),
            });
            rest = rest[(close + 1)..].TrimStart(Separators);
        }

        return matrix;
    }

    /// <summary>
    /// The fallback is for a missing attribute only; an empty value, a unit such as "8px" or a
    /// percentage is a mistake. The invariant culture keeps the point as the decimal mark on any
    /// machine.
    /// </summary>
    private static float Number(Element element, string name, float absent) =>
        element[name] is not { } text ? absent
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw element.Error($"expected a number in {name}, found {text}");

    private static float[] Numbers(Element element, string name) => Numbers(element, name, element[name] ?? "");

    /// <summary>
    /// Numbers must be set apart by separators: "1-2" is refused, not read as 1 and -2.
    /// </summary>
    private static float[] Numbers(Element element, string name, string text) =>
        Array.ConvertAll(text.Split(Separators, StringSplitOptions.RemoveEmptyEntries), number =>
            float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
                ? value
                : throw element.Error($"expected numbers in {name}, found {text}"));

    /// <summary>A colour as #rgb or #rrggbb.</summary>
    private static SKColor Color(Element element, string text)
    {
        if (text is ['#', .. var digits] && digits.Length is 3 or 6
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            // Doubles each digit: #f80 is 0xF80, whose digits become 0xFF0000, 0x8800 and 0,
            // together 0xFF8800.
            if (digits.Length == 3)
                rgb = ((rgb & 0xF00) * 0x1100) | ((rgb & 0xF0) * 0x110) | ((rgb & 0xF) * 0x11);
            // SKColor takes alpha from the top byte, so without these bits the colour would be
            // clear.
            return new SKColor(0xFF000000 | rgb);
        }

        throw element.Error($"expected a colour as #rgb or #rrggbb, found {text}");
    }

    /// <summary>An element of the file, with the line it starts on for its mistakes.</summary>
    private sealed class Element(string name, int line, (string Name, string Value)[] attributes)
    {
        /// <summary>
        /// A class and not a record, so that the set of elements being shown tells two alike
        /// elements apart.
        /// </summary>
        public string Name => name;
        public (string Name, string Value)[] Attributes => attributes;
        public List<Element> Children { get; } = [];

        /// <summary>
        /// Null when the attribute is missing, because Find then gives a default pair; an attribute
        /// that is there but empty gives an empty string.
        /// </summary>
        public string? this[string key] => Array.Find(attributes, attribute => attribute.Name == key).Value;

        public SvgException Error(string message) => new(message, line);
    }

    /// <summary>A colour, a gradient, or nothing when the colour is clear.</summary>
    private readonly record struct Ink(SKColor Color, Element? Gradient);

    /// <summary>What an element passes on to those in it.</summary>
    private readonly record struct Style(
        Ink Fill, float FillOpacity, Ink Stroke, float StrokeOpacity, float StrokeWidth, SKStrokeCap Cap, SKStrokeJoin Join)
    {
        /// <summary>
        /// What SVG paints with when nothing is set: a black fill and no stroke, though the
        /// stroke's width is already 1, so setting a stroke colour is enough to show it.
        /// </summary>
        public static readonly Style Initial =
            new(new Ink(SKColors.Black, null), 1, default, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter);
    }
}
