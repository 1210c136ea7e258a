using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// Notes, at each draw on the thread it is set for, all that a driver may build a program's code afresh for: the
/// framebuffer, the tests and blending, and the kind of texture in each slot.
/// </summary>
internal sealed class DrawStateLog
{
    [ThreadStatic]
    private static DrawStateLog? _current;

    /// <summary>The log that draws on this thread are noted in, if any.</summary>
    public static DrawStateLog? Current { get => _current; set => _current = value; }

    /// <summary>Each program by its files and handle, with every state it was drawn in.</summary>
    public Dictionary<(string Files, uint Handle), HashSet<string>> Draws { get; } = [];

    /// <summary>Each program by its files and handle, with the fewest pixels that one of its draws could touch.</summary>
    public Dictionary<(string Files, uint Handle), int> LeastReach { get; } = [];

    /// <summary>How many meshes the renderer has begun to lay out for the device.</summary>
    public int MeshesBegun { get; private set; }

    /// <summary>The files of each program built, in order.</summary>
    public List<string> ProgramsBuilt { get; } = [];

    /// <summary>Every clear and every resolve, by the buffers and the share of the surface that it covered.</summary>
    public HashSet<string> Fills { get; } = [];

    /// <summary>Every program by its files, with every state it was drawn in, whichever its handle.</summary>
    public HashSet<string> States => [.. Draws.SelectMany(draw => draw.Value.Select(state => $"{draw.Key.Files}: {state}"))];

    public static void Note(GL gl, ShaderProgram program)
    {
        if (_current is { } log)
            log.Add(gl, program);
    }

    public static void NoteMeshBegun()
    {
        if (_current is { } log)
            log.MeshesBegun++;
    }

    public static void NoteProgramBuilt(string files)
    {
        if (_current is { } log)
            log.ProgramsBuilt.Add(files);
    }

    /// <summary>A clear of the bound framebuffer, or a resolve into it of so many of its pixels, for a driver builds the code of
    /// either afresh for a share of a surface.</summary>
    public static void NoteFill(GL gl, string what, Size size, Size covered)
    {
        if (_current is not { } log)
            return;
        var scissor = new int[4];
        if (gl.IsEnabled(EnableCap.ScissorTest))
        {
            gl.GetInteger(GetPName.ScissorBox, scissor);
            covered = new Size(Math.Min(covered.Width, scissor[2]), Math.Min(covered.Height, scissor[3]));
        }

        log.Fills.Add($"{what} of {Framebuffer(gl)}, {(covered == size ? "whole" : "part")}");
    }

    private static string Texture(GL gl, TextureSlot slot)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        if (slot == TextureSlot.Samples)
            return Samples(gl);
        if (gl.GetInteger(GetPName.TextureBinding2D) == 0)
            return "none";
        gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int width);
        gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureHeight, out int height);
        gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureInternalFormat, out int format);
        gl.GetTexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, out int compare);
        gl.GetTexParameter(TextureTarget.Texture2D, GetTextureParameter.TextureMinFilter, out int filter);
        gl.GetTexParameter(TextureTarget.Texture2D, GetTextureParameter.TextureWrapS, out int wrap);
        var sides = width == 1 && height == 1 ? "1x1" : BitOperations.IsPow2(width) && BitOperations.IsPow2(height) ? "pow2" : "npot";
        return $"{(GLEnum)format} {sides} compare {compare} filter {filter} wrap {wrap}";
    }

    private static string Samples(GL gl)
    {
        if (gl.GetInteger(GetPName.TextureBinding2DMultisample) == 0)
            return "none";
        gl.GetTexLevelParameter(TextureTarget.Texture2DMultisample, 0, GetTextureParameter.TextureWidth, out int width);
        gl.GetTexLevelParameter(TextureTarget.Texture2DMultisample, 0, GetTextureParameter.TextureHeight, out int height);
        gl.GetTexLevelParameter(TextureTarget.Texture2DMultisample, 0, GetTextureParameter.TextureInternalFormat, out int format);
        gl.GetTexLevelParameter(TextureTarget.Texture2DMultisample, 0, (GetTextureParameter)GLEnum.TextureSamples, out int samples);
        var sides = BitOperations.IsPow2(width) && BitOperations.IsPow2(height) ? "pow2" : BitOperations.IsPow2(width) || BitOperations.IsPow2(height) ? "one side pow2" : "npot";
        return $"{(GLEnum)format} {sides} samples {samples}";
    }

    private static string Framebuffer(GL gl)
    {
        var isWindow = gl.GetInteger(GetPName.DrawFramebufferBinding) == 0;
        var (color, depth) = isWindow
            ? (GLEnum.BackLeft, GLEnum.Depth)
            : (GLEnum.ColorAttachment0, GLEnum.DepthAttachment);
        int Get(GLEnum attachment, GLEnum name)
        {
            gl.GetFramebufferAttachmentParameter(GLEnum.DrawFramebuffer, attachment, GLEnum.FramebufferAttachmentObjectType, out int type);
            if (type == 0)
                return 0;
            gl.GetFramebufferAttachmentParameter(GLEnum.DrawFramebuffer, attachment, name, out int value);
            return value;
        }

        return $"{(isWindow ? "window" : "own")} samples {gl.GetInteger(GetPName.Samples)}"
            + $" rgba {Get(color, GLEnum.FramebufferAttachmentRedSize)}/{Get(color, GLEnum.FramebufferAttachmentAlphaSize)}"
            + $" depth {Get(depth, GLEnum.FramebufferAttachmentDepthSize)}";
    }

    private void Add(GL gl, ShaderProgram program)
    {
        string[] flags =
        [
            .. ((EnableCap[])[EnableCap.Blend, EnableCap.DepthTest, EnableCap.CullFace, EnableCap.SampleAlphaToCoverage, EnableCap.SampleAlphaToOne])
                .Where(gl.IsEnabled).Select(cap => cap.ToString()),
        ];
        var blend = string.Join(' ', ((GetPName[])[GetPName.BlendSrcRgb, GetPName.BlendDstRgb, GetPName.BlendSrcAlpha, GetPName.BlendDstAlpha])
            .Select(name => (GLEnum)gl.GetInteger(name)));
        gl.GetInteger(GetPName.ActiveTexture, out int unit);
        var state = $"{Framebuffer(gl)}; {string.Join(' ', flags)}; depth {(GLEnum)gl.GetInteger(GetPName.DepthFunc)}"
            + $" writes {gl.GetBoolean(GetPName.DepthWritemask)}; front {(GLEnum)gl.GetInteger(GetPName.FrontFace)}; blend {blend}; "
            + string.Join("; ", program.Samples.Select(slot => $"{slot} {Texture(gl, slot)}"));
        gl.ActiveTexture((TextureUnit)unit);

        var key = (program.Files, program.Handle);
        if (!Draws.TryGetValue(key, out var states))
            Draws[key] = states = [];
        states.Add(state);
        LeastReach[key] = Math.Min(LeastReach.GetValueOrDefault(key, int.MaxValue), Pixels(gl));
    }

    // What the viewport holds, or as much of it as the scissor lets through.
    private static int Pixels(GL gl)
    {
        var box = new int[4];
        gl.GetInteger(GetPName.Viewport, box);
        var (width, height) = (box[2], box[3]);
        if (gl.IsEnabled(EnableCap.ScissorTest))
        {
            gl.GetInteger(GetPName.ScissorBox, box);
            (width, height) = (Math.Min(width, box[2]), Math.Min(height, box[3]));
        }

        return width * height;
    }
}
