using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>The texture unit of each sampler that a shader may declare.</summary>
internal enum TextureSlot
{
    Picture,
    ShadowMap,
    Noise,

    /// <summary>The anti-aliased target's colour, while it is resolved.</summary>
    Samples,
}

/// <summary>A smoothly filtered texture that belongs to one slot.</summary>
internal sealed unsafe class GlTexture
{
    private readonly GL _gl;
    private readonly TextureSlot _slot;

    public GlTexture(GL gl, TextureSlot slot, bool repeats = false)
    {
        (_gl, _slot, Handle) = (gl, slot, gl.GenTexture());
        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureMinFilter, GLEnum.Linear);
        Set(GLEnum.TextureMagFilter, GLEnum.Linear);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        if (slot == TextureSlot.ShadowMap)
            Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    public uint Handle { get; }
    public Size Size { get; private set; }

    public void Bind()
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + (int)_slot);
        _gl.BindTexture(GLEnum.Texture2D, Handle);
    }

    /// <summary>Its content is undefined afterwards.</summary>
    public void Resize(Size size)
    {
        Size = size;
        var (stored, given) = _slot == TextureSlot.ShadowMap
            ? (InternalFormat.DepthComponent32f, PixelFormat.DepthComponent)
            : (InternalFormat.Rgba8, PixelFormat.Rgba);
        Bind();
        _gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)size.Width, (uint)size.Height, 0, given, PixelType.UnsignedByte, null);
    }

    public void Write(int x, int y, Size size, ReadOnlySpan<byte> rgba)
    {
        Bind();
        _gl.TexSubImage2D(GLEnum.Texture2D, 0, x, y, (uint)size.Width, (uint)size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, rgba);
    }

    private void Set(GLEnum parameter, GLEnum value)
    {
        Bind();
        _gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
    }
}
