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

/// <summary>
/// Anti-aliased colour and depth. Widgets have smooth edges of their own, so only 3D drawing pays for the samples. It is
/// resolved by a program of its own, whose code a driver keeps with the rest of what it builds, where a driver's own
/// resolve may be built afresh in every context.
/// </summary>
internal sealed class MultisampleTarget(GL gl)
{
    private const uint SAMPLES = 4;

    private readonly uint _color = gl.GenTexture();
    private readonly uint _depth = gl.GenRenderbuffer();
    private readonly uint _noVertices = gl.GenVertexArray();
    private Surface _surface = new(gl.GenFramebuffer(), Size.Empty);
    // One into the window's own framebuffer and one into a picture, so that each is drawn in one way.
    private readonly ShaderProgram?[] _resolves = new ShaderProgram?[2];

    public Size Size => _surface.Size;

    public void Begin(Size size, Color backdrop)
    {
        Bind(size);
        gl.DepthMask(true);
        gl.ClearColor(backdrop.R, backdrop.G, backdrop.B, backdrop.A);
        DrawStateLog.NoteFill(gl, "clear", size, size);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Draws into it at that size, as it was left.</summary>
    public void Bind(Size size)
    {
        var isResized = size != _surface.Size;
        _surface = _surface with { Size = size };
        _surface.Bind(gl);
        if (isResized)
            Allocate();
    }

    /// <summary>Into the output's corner of the same size, and nothing else of it.</summary>
    public void ResolveInto(Surface output)
    {
        var resolve = _resolves[output.Handle == 0 ? 0 : 1] ??= new ShaderProgram(gl, "Resolve");
        output.Bind(gl);
        gl.Viewport(0, 0, (uint)_surface.Size.Width, (uint)_surface.Size.Height);
        DrawStateLog.NoteFill(gl, "resolve", output.Size, _surface.Size);
        gl.Disable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.Zero);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.SampleAlphaToCoverage);
        gl.Disable(EnableCap.SampleAlphaToOne);
        gl.DepthMask(false);
        gl.FrontFace(FrontFaceDirection.Ccw);
        resolve.Use();
        gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Samples);
        gl.BindTexture(TextureTarget.Texture2DMultisample, _color);
        gl.BindVertexArray(_noVertices);
        DrawStateLog.Note(gl, resolve);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        output.Bind(gl);
    }

    private void Allocate()
    {
        var (width, height) = ((uint)_surface.Size.Width, (uint)_surface.Size.Height);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Samples);
        gl.BindTexture(TextureTarget.Texture2DMultisample, _color);
        gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, SAMPLES, InternalFormat.Rgba8, width, height, fixedsamplelocations: true);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2DMultisample, _color, 0);

        gl.BindRenderbuffer(GLEnum.Renderbuffer, _depth);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, SAMPLES, GLEnum.DepthComponent32f, width, height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, _depth);
    }
}
