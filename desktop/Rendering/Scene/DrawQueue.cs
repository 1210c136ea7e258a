using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>What differs between the copies of a mesh in one draw call: the columns of its matrix, and its tint.</summary>
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint)
{
    public const uint FIRST_ATTRIBUTE = 4;
    public const uint ATTRIBUTE_COUNT = 4;

    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0;

    public static Instance Of(in Matrix4x4 matrix, Color tint)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new Instance(columns.X, columns.Y, columns.Z, tint.Vector);
    }
}

/// <summary>What a pixel's alpha does.</summary>
internal enum Alpha
{
    Ignored,
    Blends,

    /// <summary>It decides how many of the pixel's samples are covered: a soft edge that needs no sorting.</summary>
    Covers,

    /// <summary>It blends, and only where something nearer has been drawn.</summary>
    ShowsThrough,
}

/// <summary>Everything that the copies in one draw call have in common.</summary>
internal readonly record struct Batch(ShaderProgram Program, Material? Material, Geometry Geometry, bool IsMirrored, Alpha Alpha);

/// <summary>Collects one pass's meshes, sorts them and draws each run of equal ones with a single call.</summary>
internal sealed unsafe class DrawQueue(GL gl)
{
    private readonly uint _buffer = gl.GenBuffer();
    private readonly List<(Batch Batch, Instance Instance)> _items = [];
    private readonly List<long> _keys = [];
    private readonly List<int> _order = [];
    private readonly List<Instance> _sorted = [];

    /// <param name="key">Lower keys are drawn first.</param>
    public void Add(long key, in Batch batch, in Instance instance)
    {
        _keys.Add(key);
        _order.Add(_items.Count);
        _items.Add((batch, instance));
    }

    /// <summary>Draws and forgets what was added. <paramref name="apply"/> is called whenever the material changes.</summary>
    public void Flush(Action<ShaderProgram, Material>? apply = null)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        var order = CollectionsMarshal.AsSpan(_order);
        CollectionsMarshal.AsSpan(_keys).Sort(order);
        foreach (var index in order)
            _sorted.Add(items[index].Instance);
        gl.BindBuffer(GLEnum.ArrayBuffer, _buffer);
        gl.BufferData<Instance>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(_sorted), GLEnum.StreamDraw);

        gl.Enable(GLEnum.DepthTest);
        gl.Enable(GLEnum.CullFace);
        gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);
        Batch previous = default;
        for (int first = 0, end = 0; first < order.Length; first = end)
        {
            var batch = items[order[first]].Batch;
            while (end < order.Length && items[order[end]].Batch == batch)
                end++;

            if (first == 0 || batch with { Geometry = previous.Geometry } != previous)
                Prepare(batch, apply);
            DrawStateLog.Note(gl, batch.Program);
            batch.Program.NoteDrawn(batch.Alpha, batch.IsMirrored);
            Draw(batch.Geometry, first, end - first);
            previous = batch;
        }

        gl.DepthFunc(GLEnum.Less);
        gl.FrontFace(GLEnum.CW);
        gl.Disable(GLEnum.SampleAlphaToCoverage);
        gl.Disable(GLEnum.SampleAlphaToOne);
        _items.Clear();
        _keys.Clear();
        _order.Clear();
        _sorted.Clear();
    }

    private void Prepare(in Batch batch, Action<ShaderProgram, Material>? apply)
    {
        batch.Program.Use();
        if (batch.Material is { } material)
            apply?.Invoke(batch.Program, material);

        // The world is left-handed, so a front face turns clockwise on the screen.
        gl.FrontFace(batch.IsMirrored ? GLEnum.Ccw : GLEnum.CW);
        var isBlended = batch.Alpha is Alpha.Blends or Alpha.ShowsThrough;
        gl.DepthFunc(batch.Alpha == Alpha.ShowsThrough ? GLEnum.Greater : GLEnum.Less);
        gl.DepthMask(!isBlended);
        Switch(GLEnum.Blend, isBlended);
        Switch(GLEnum.SampleAlphaToCoverage, batch.Alpha == Alpha.Covers);
        Switch(GLEnum.SampleAlphaToOne, batch.Alpha == Alpha.Covers);
    }

    private void Switch(GLEnum feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    private void Draw(Geometry geometry, int firstInstance, int count)
    {
        gl.BindVertexArray(geometry.VertexArray);
        for (uint i = 0; i < Instance.ATTRIBUTE_COUNT; i++)
        {
            var offset = (firstInstance * sizeof(Instance)) + (i * sizeof(Vector4));
            gl.VertexAttribPointer(Instance.FIRST_ATTRIBUTE + i, 4, GLEnum.Float, false, (uint)sizeof(Instance), (void*)offset);
        }

        gl.DrawElementsInstanced(
            GLEnum.Triangles, (uint)geometry.IndexCount, GLEnum.UnsignedInt, (void*)(geometry.FirstIndex * sizeof(int)), (uint)count);
    }
}
