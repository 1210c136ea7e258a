using System.Drawing;
using System.Runtime.InteropServices;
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

/// <summary>Texels to be moved, from where they are to a corner elsewhere.</summary>
internal readonly record struct TexelMove(Rectangle From, Point To);

/// <summary>A smoothly filtered texture that belongs to one slot.</summary>
internal sealed unsafe class GlTexture
{
    private readonly GL _gl;
    private readonly TextureSlot _slot;
    private readonly bool _repeats;

    public GlTexture(GL gl, TextureSlot slot, bool repeats = false)
    {
        (_gl, _slot, _repeats) = (gl, slot, repeats);
        New();
    }

    public uint Handle { get; private set; }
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

    /// <summary>
    /// Gives a colour texture a new size, keeping only the given rectangles of what it holds, each at its new corner; the
    /// rest is undefined. The texels are copied on the device, from the old texture read as a framebuffer.
    /// </summary>
    public void Resize(Size size, ReadOnlySpan<TexelMove> kept)
    {
        var old = Handle;
        New();
        Resize(size);
        if (kept.Length > 0)
        {
            var reading = _gl.GenFramebuffer();
            var wasReading = _gl.GetInteger(GetPName.ReadFramebufferBinding);
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reading);
            _gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, old, 0);
            foreach (var (from, to) in kept)
                _gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, to.X, to.Y, from.X, from.Y, (uint)from.Width, (uint)from.Height);
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)wasReading);
            _gl.DeleteFramebuffer(reading);
        }

        _gl.DeleteTexture(old);
    }

    public void Write(int x, int y, Size size, ReadOnlySpan<byte> rgba)
    {
        Bind();
        _gl.TexSubImage2D(GLEnum.Texture2D, 0, x, y, (uint)size.Width, (uint)size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, rgba);
    }

    // A texture of no size yet, with its filtering and wrapping set.
    private void New()
    {
        Handle = _gl.GenTexture();
        var wrap = _repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureMinFilter, GLEnum.Linear);
        Set(GLEnum.TextureMagFilter, GLEnum.Linear);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        if (_slot == TextureSlot.ShadowMap)
            Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    private void Set(GLEnum parameter, GLEnum value)
    {
        Bind();
        _gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
    }
}
