using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Draws meshes for one view at a time: begin, add, then draw the shadows and the surfaces.</summary>
internal sealed class MeshPainter
{
    private const string SAND_SPEED = "_SurfaceNoiseScroll";

    // Wind and drifting clouds move vertices a little beyond their mesh's box.
    private static readonly Vector3 Slack = new(0.25f);

    private readonly GL _gl;
    private readonly MeshStore _meshes;
    private readonly DrawQueue _surfaces;
    private readonly DrawQueue _shadows;
    private readonly GlTexture _noise;
    private readonly GlTexture _noPicture;
    private readonly uint _viewBuffer;
    private readonly Action<ShaderProgram, Material> _applyMaterial;

    // Made once for the process, on a worker, as the first painter is made: the window's painter takes it, and a
    // rehearsal's, in a context of its own, never does.
    private static readonly Task<uint[]> NoiseTexels = Task.Run(NoisePattern.Create);

    // A driver builds the same code for a noise page of any side that is a power of two: a rehearsal, which only has it
    // build, takes a small one and leaves the pattern to the window.
    private const int REHEARSED_NOISE_SIDE = 16;

    private const string DEPTH = "Depth";

    // Each shader's file, by the shader's number: asking an enum for its name boxes it, and every mesh of every frame asks.
    private static readonly string[] FileOf = Enum.GetNames<Shader>();

    // One program for each file and facing, whichever blending it draws with: a driver keeps each program's code in several
    // forms, about half a megabyte a program, and builds what differs between the blendings at their first draws, which are
    // made ahead. A program drawn with both facings had its code built afresh in play, once it had drawn in both.
    private readonly Dictionary<(string File, bool IsMirrored), ShaderProgram> _programs = [];

    // Found once for each ground program: asking the driver by name costs a copy of the name in every frame.
    private readonly Dictionary<ShaderProgram, int> _sandUniforms = [];
    private bool _hasNoise;
    private Frustum _view;
    private Frustum? _shadowed;
    private Vector3 _eye;
    private Vector2 _sandDrift;
    private double _sandTime;

    public MeshPainter(GL gl)
    {
        _gl = gl;
        _meshes = new MeshStore(gl);
        (_surfaces, _shadows) = (new DrawQueue(gl), new DrawQueue(gl));
        _noise = new GlTexture(gl, TextureSlot.Noise, repeats: true);

        // The world's programs read no picture, yet a driver may build each afresh for every kind of texture left in the
        // picture's slot; with this one there, whatever was drawn before, each is built once.
        _noPicture = new GlTexture(gl, TextureSlot.Picture);
        _noPicture.Resize(new Size(1, 1));
        _viewBuffer = gl.GenBuffer();
        _applyMaterial = ApplyMaterial;
    }

    /// <summary>Empty at the beginning of each view.</summary>
    public CloudCover Cover { get; } = new();

    /// <summary>Every way that shadows and surfaces are drawn, each with a program of its own.</summary>
    internal static IReadOnlyList<(string File, Alpha Alpha, bool IsMirrored)> Ways { get; } =
    [
        .. ((bool[])[false, true]).SelectMany(isMirrored => Enum.GetValues<Shader>()
            .SelectMany(shader => (bool[])[false, true], (shader, isSeeThrough) => (shader.ToString(), AlphaOf(shader, isSeeThrough)))
            .Prepend((DEPTH, Alpha.Ignored))
            .Distinct()
            .Select(way => (way.Item1, way.Item2, isMirrored))),
    ];

    /// <summary>The files of the programs, one for each kind of surface and one for shadows.</summary>
    public static IReadOnlyList<string> Files { get; } = [.. Ways.Select(way => way.File).Distinct()];

    /// <summary>If set, only what is drawn with the program of this file is drawn.</summary>
    public string? Only { get; set; }

    /// <param name="shadowed">Where shadows are wanted, if anywhere.</param>
    public void Begin(in ViewBlock view, Frustum? shadowed)
    {
        (_view, _shadowed, _eye) = (new Frustum(view.ViewProjection), shadowed, view.Eye.AsVector3());
        Cover.Clear();
        _gl.BindBufferBase(GLEnum.UniformBuffer, 0, _viewBuffer);
        _gl.BufferData(GLEnum.UniformBuffer, new ReadOnlySpan<ViewBlock>(in view), GLEnum.StreamDraw);
    }

    /// <summary>Whether anything in the box could show, or cast a shadow that does.</summary>
    public bool Matters(in Bounds box) => IsSeen(box) || _shadowed?.Touches(box) == true;

    public void Add(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || !Matters(renderer.Bounds))
            return;
        foreach (var piece in _meshes.PiecesOf(mesh))
            Add(piece, renderer.MaterialOf(piece.Slot), renderer.Transform.Matrix, renderer.Tint, renderer.CastsShadow);
    }

    public void Add(Mesh mesh, Material? material, in Matrix4x4 matrix, Color tint, bool castsShadow)
    {
        foreach (var piece in _meshes.PiecesOf(mesh))
            Add(piece, material, matrix, tint, castsShadow);
    }

    public void DrawShadows()
    {
        _noPicture.Bind();
        _shadows.Flush();
    }

    public void DrawSurfaces()
    {
        _noPicture.Bind();
        _surfaces.Flush(_applyMaterial);
    }

    private static Alpha AlphaOf(Shader shader, bool isSeeThrough) => shader switch
    {
        Shader.Silhouette => Alpha.ShowsThrough,
        Shader.Water or Shader.Line => Alpha.Blends,
        _ when isSeeThrough => Alpha.Blends,
        Shader.Cloud => Alpha.Covers,
        _ => Alpha.Ignored,
    };

    private bool IsSeen(in Bounds box) => _view.Touches(new Bounds(box.Min - Slack, box.Max + Slack));

    private void Add(MeshPiece piece, Material? material, in Matrix4x4 matrix, Color tint, bool castsShadow)
    {
        var box = piece.Bounds.Transformed(matrix);
        var shader = material?.Shader ?? Shader.Lit;
        var isSeen = IsSeen(box);
        var isCaster = castsShadow && shader is Shader.Lit or Shader.Cloud && _shadowed?.Touches(box) == true
            && !(shader is Shader.Cloud && Cover.HidesShadowOf(box));
        if (!isSeen && !isCaster)
            return;

        tint *= material?.Color ?? Color.White;
        if (Cover.Hides(box))
        {
            // Land and water become more cloud, for where a chink opens between the puffs.
            if (shader is not (Shader.Ground or Shader.Water))
                return;
            (shader, tint) = (Shader.Flat, Cover.Shade);
        }

        var instance = Instance.Of(matrix, tint);
        if (isCaster && tint.A > 0.5f && Only is null or DEPTH)
            _shadows.Add(((instance.IsMirrored ? 1L : 0) << 32) | (uint)piece.Shadow.Id, new Batch(ProgramFor(DEPTH, instance.IsMirrored), null, piece.Shadow, instance.IsMirrored, Alpha.Ignored), instance);
        if (!isSeen || tint.A <= 0 || (Only is { } only && only != FileOf[(int)shader]))
            return;

        // Solids go by shader, the way their faces turn (each has a program of its own) and mesh, and then from near to
        // far, so that hidden pixels need no shading;
        // what is see-through comes last, from far to near.
        var alpha = AlphaOf(shader, isSeeThrough: tint.A < 1);
        var program = ProgramFor(FileOf[(int)shader], instance.IsMirrored);
        var distance = (long)Math.Min(Vector3.Distance(_eye, box.Center) * 256, ushort.MaxValue);
        var key = tint.A < 1
            ? long.MaxValue - distance
            : ((long)shader << 49) | ((instance.IsMirrored ? 1L : 0) << 48) | ((long)piece.Surface.Id << 16) | distance;
        var batch = new Batch(program, program.ReadsMaterial ? material : null, piece.Surface, instance.IsMirrored, alpha);
        _surfaces.Add(key, batch, instance);
    }

    /// <summary>Builds one program that is still missing: a little of the work ahead of the first world drawn.</summary>
    /// <returns>Whether there was one.</returns>
    public bool BuildNext()
    {
        if (Ways.FirstOrDefault(way => !_programs.ContainsKey((way.File, way.IsMirrored))) is not ({ } file, _, var isMirrored))
            return false;
        ProgramFor(file, isMirrored);
        return true;
    }

    /// <summary>Lays out on other threads the meshes that have not been drawn yet, and sends up to so many of them to the device.</summary>
    /// <returns>Whether all of them are there now.</returns>
    public bool UploadAhead(ReadOnlySpan<MeshRenderer> renderers, int count)
    {
        var isDone = true;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh || _meshes.Has(mesh))
                continue;
            isDone = false;
            if (_meshes.IsLaidOut(mesh) && count-- > 0)
                _meshes.PiecesOf(mesh);
        }

        return isDone;
    }

    /// <summary>
    /// Adds a copy that is shrunk to nothing for every program in its share of the ways things are drawn, so that a
    /// driver builds all it would build for the first real ones.
    /// </summary>
    public void AddEveryWay(bool withShadows, Share share)
    {
        if (!_hasNoise)
        {
            _hasNoise = true;
            _noise.Resize(new Size(REHEARSED_NOISE_SIDE, REHEARSED_NOISE_SIDE));
        }

        AddSpecks(Ways.Where((_, index) => index % share.Count == share.Index), withShadows);
    }

    /// <summary>Adds such a copy for the first way whose program has not drawn yet, if there is one, and says whether there was.</summary>
    public bool AddUndrawnWay()
    {
        if (Ways.FirstOrDefault(way => !ProgramFor(way.File, way.IsMirrored).HasDrawn(way.Alpha, way.IsMirrored)) is not { File: not null } way)
            return false;
        AddSpecks([way], withShadows: true);
        return true;
    }

    private void AddSpecks(IEnumerable<(string File, Alpha Alpha, bool IsMirrored)> ways, bool withShadows)
    {
        var any = _meshes.PiecesOf(Speck)[0];
        foreach (var (file, alpha, isMirrored) in ways)
        {
            var (queue, geometry) = file == DEPTH ? (_shadows, any.Shadow) : (_surfaces, any.Surface);
            if (withShadows || file != DEPTH)
                queue.Add(0, new Batch(ProgramFor(file, isMirrored), null, geometry, isMirrored, alpha), default);
        }
    }

    /// <summary>
    /// Adds shadows as <see cref="AddEveryWay"/> does, with programs built afresh for them: the shadow map that the
    /// surfaces of a frame have read has a driver build the shadows' code anew, and so it does for a program that has
    /// drawn nothing yet.
    /// </summary>
    public void AddShadowsAfresh(Share share)
    {
        var any = _meshes.PiecesOf(Speck)[0];
        foreach (var (file, alpha, isMirrored) in Ways.Where((way, index) => index % share.Count == share.Index && way.File == DEPTH))
            _shadows.Add(0, new Batch(new ShaderProgram(_gl, "World", file), null, any.Shadow, isMirrored, alpha), default);
    }

    private static readonly Mesh Speck = new(
        [new(Vector3.Zero, Vector3.UnitY, Color.White), new(Vector3.UnitX, Vector3.UnitY, Color.White), new(Vector3.UnitZ, Vector3.UnitY, Color.White)],
        [0, 1, 2]);

    private ShaderProgram ProgramFor(string file, bool isMirrored)
    {
        if (_programs.TryGetValue((file, isMirrored), out var program))
            return program;

        program = _programs[(file, isMirrored)] = new ShaderProgram(_gl, "World", file);
        _sandUniforms[program] = program.Locate("sand");
        if (!_hasNoise)
        {
            _hasNoise = true;
            _noise.Resize(new Size(NoisePattern.SIDE, NoisePattern.SIDE));
            _noise.Write(0, 0, _noise.Size, MemoryMarshal.AsBytes(NoiseTexels.Result.AsSpan()));
        }

        return program;
    }

    private void ApplyMaterial(ShaderProgram program, Material material)
    {
        program.Apply(material);
        if (material.Shader != Shader.Ground)
            return;

        // The material gives the sand's speed, so ripples stay where a gust leaves them.
        var (speed, now) = (material.GetVector(SAND_SPEED).AsVector2(), Runtime.Current.Clock.Now);
        _sandDrift += speed * (float)Math.Clamp(now - _sandTime, 0, 1);
        _sandTime = now;
        _gl.Uniform4(_sandUniforms[program], _sandDrift.X, _sandDrift.Y, Math.Min(speed.Length(), 1), 0);
    }
}
