using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

internal readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>Gathers textured quads and draws them, blended and in order, with one call.</summary>
internal sealed unsafe class QuadBatch
{
    private readonly GL _gl;
    // One for each way of drawing, as the world has: over the world, tested against its depth; and over the window,
    // from the atlas or from a picture of its own; into the window's own framebuffer or into a picture.
    private readonly Dictionary<(bool TestsDepth, bool IsAtlas, bool IsWindow), (ShaderProgram Program, int Projection)> _programs = [];
    private readonly uint _vertexArray;
    private readonly uint _buffer;
    private readonly List<QuadVertex> _vertices = [];
    private Matrix4x4 _projection;
    private bool _testsDepth;

    public QuadBatch(GL gl)
    {
        _gl = gl;
        Atlas = new GlTexture(gl, TextureSlot.Picture);
        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, _buffer = gl.GenBuffer());
        gl.VertexAttribPointer(0, 3, GLEnum.Float, false, (uint)sizeof(QuadVertex), (void*)0);
        gl.VertexAttribPointer(1, 2, GLEnum.Float, false, (uint)sizeof(QuadVertex), (void*)12);
        gl.VertexAttribPointer(2, 4, GLEnum.UnsignedByte, true, (uint)sizeof(QuadVertex), (void*)20);
        for (uint attribute = 0; attribute < 3; attribute++)
            gl.EnableVertexAttribArray(attribute);
    }

    /// <summary>The texture that quads show unless <see cref="Flush"/> is given another.</summary>
    public GlTexture Atlas { get; }

    public static uint Premultiplied(Color color, bool isAdditive = false) =>
        Bytes.Unsigned(new Vector4(color.Vector.AsVector3() * color.A, isAdditive ? 0 : color.A));

    public void Begin(in Matrix4x4 projection, bool testsDepth) => (_projection, _testsDepth) = (projection, testsDepth);

    public void Add(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d) => _vertices.AddRange(a, b, c, a, c, d);

    public void Flush(GlTexture? texture = null)
    {
        if (_vertices.Count == 0)
            return;

        if (_testsDepth)
            _gl.Enable(GLEnum.DepthTest);
        else
            _gl.Disable(GLEnum.DepthTest);
        _gl.DepthMask(false);
        _gl.Disable(GLEnum.CullFace);
        _gl.FrontFace(GLEnum.CW);
        _gl.Enable(GLEnum.Blend);
        _gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);

        var (program, projection) = ProgramFor((_testsDepth, texture is null, _gl.GetInteger(GetPName.DrawFramebufferBinding) == 0));
        program.Use();
        _gl.UniformMatrix4(projection, 1, false, in _projection.M11);
        (texture ?? Atlas).Bind();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(GLEnum.ArrayBuffer, _buffer);
        _gl.BufferData<QuadVertex>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(_vertices), GLEnum.StreamDraw);
        DrawStateLog.Note(_gl, program);
        _gl.DrawArrays(GLEnum.Triangles, 0, (uint)_vertices.Count);
        _vertices.Clear();
    }

    private (ShaderProgram, int) ProgramFor((bool TestsDepth, bool IsAtlas, bool IsWindow) way)
    {
        if (!_programs.TryGetValue(way, out var built))
        {
            var program = new ShaderProgram(_gl, "Quads");
            _programs[way] = built = (program, program.Locate("projection"));
        }

        return built;
    }
}
