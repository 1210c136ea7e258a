using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>A framebuffer and its size in pixels. Handle 0 is the window's own.</summary>
internal readonly record struct Surface(uint Handle, Size Size)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, Handle);
        gl.Viewport(Size);
    }
}

/// <summary>A texture that is drawn into: depth for the shadow map's slot, colour for any other.</summary>
internal sealed class TextureCanvas(GL gl, TextureSlot slot)
{
    private readonly uint _framebuffer = gl.GenFramebuffer();

    public GlTexture Texture { get; } = new(gl, slot);

    /// <summary>Sizes it and clears it whole, as a frame does.</summary>
    public void Ready(Size size)
    {
        Sized(size).Bind(gl);
        gl.DepthMask(true);
        DrawStateLog.NoteFill(gl, "clear", size, size);
        gl.Clear(slot == TextureSlot.ShadowMap ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit);
    }

    public Surface Sized(Size size)
    {
        if (size != Texture.Size)
        {
            var isDepth = slot == TextureSlot.ShadowMap;
            Texture.Resize(size);
            gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
            gl.FramebufferTexture2D(
                GLEnum.Framebuffer, isDepth ? GLEnum.DepthAttachment : GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture.Handle, 0);
            gl.DrawBuffer(isDepth ? GLEnum.None : GLEnum.ColorAttachment0);
            gl.ReadBuffer(isDepth ? GLEnum.None : GLEnum.ColorAttachment0);
        }

        return new Surface(_framebuffer, size);
    }
}

/// <summary>Anti-aliased colour and depth. Widgets have smooth edges of their own, so only 3D drawing pays for the samples.</summary>
internal sealed class MultisampleTarget(GL gl)
{
    private const uint SAMPLES = 4;

    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private Surface _surface = new(gl.GenFramebuffer(), Size.Empty);

    public Size Size => _surface.Size;

    public void Begin(Size size, Color backdrop)
    {
        var isResized = size != _surface.Size;
        _surface = _surface with { Size = size };
        _surface.Bind(gl);
        if (isResized)
        {
            Allocate(_color, GLEnum.Rgba8, GLEnum.ColorAttachment0);
            Allocate(_depth, GLEnum.DepthComponent32f, GLEnum.DepthAttachment);
        }

        gl.DepthMask(true);
        gl.ClearColor(backdrop.R, backdrop.G, backdrop.B, backdrop.A);
        DrawStateLog.NoteFill(gl, "clear", size, size);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void ResolveInto(Surface output)
    {
        var (width, height) = (_surface.Size.Width, _surface.Size.Height);
        output.Bind(gl);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, _surface.Handle);
        DrawStateLog.NoteFill(gl, "resolve", output.Size, _surface.Size);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    private void Allocate(uint buffer, GLEnum format, GLEnum attachment)
    {
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, SAMPLES, format, (uint)_surface.Size.Width, (uint)_surface.Size.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
