/*
 * Compiles embedded GLSL into one linked program and keeps what drawing with it needs. The
 * constructor does all the building: it compiles the joined source once per stage, links, ties
 * each sampler to its texture unit and gathers the uniforms a material fills. To draw, call Use
 * and then Apply, since uniform values go to whichever program is current. NoteDrawn and HasDrawn
 * share a bit mask of the ways already drawn.
 */
using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// A program built from embedded files, each holding both stages. Its uniforms whose names start with an underscore
/// are the values of those names in a material.
/// </summary>
internal sealed class ShaderProgram
{
    private static readonly (string Name, TextureSlot Slot)[] Samplers =
        [("picture", TextureSlot.Picture), ("shadowMap", TextureSlot.ShadowMap), ("noise", TextureSlot.Noise), ("samples", TextureSlot.Samples)];

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly (string Name, int Location)[] _materialValues;
    private int _drawnWays;

    public ShaderProgram(GL gl, params string[] files)
    {
        _gl = gl;
        Files = string.Join('+', files);
        _handle = gl.CreateProgram();
        var source = string.Join('\n', files.Select(Read));
        // Both stages compile the same text: VERTEX is defined for the first only, and VARYING
        // becomes out or in, so one declaration serves both ends.
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define VARYING out\n" + source);
        Attach(ShaderType.FragmentShader, "#define VARYING in\n" + source);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DisplayException($"the shader {files[^1]} does not link: {gl.GetProgramInfoLog(_handle)}");
        DrawStateLog.NoteProgramBuilt(Files);

        // Uniform1 below writes to the program in use, so this must come first. A sampler the
        // program lacks is located at -1, which GL ignores.
        Use();
        Samples = [.. Samplers.Where(sampler => Locate(sampler.Name) >= 0).Select(sampler => sampler.Slot)];
        foreach (var (name, slot) in Samplers)
            gl.Uniform1(Locate(name), (int)slot);
        _materialValues =
        [
            .. Enumerable.Range(0, gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms))
                .Select(index => gl.GetActiveUniform(_handle, (uint)index, out _, out _))
                .Where(name => name.StartsWith('_'))
                .Select(name => (name, Locate(name))),
        ];
    }

    public string Files { get; }

    /// <summary>The slots whose textures it reads.</summary>
    public TextureSlot[] Samples { get; }

    public uint Handle => _handle;

    public bool ReadsMaterial => _materialValues.Length > 0;

    /// <summary>Whether anything has been drawn with it in this way: a driver builds code for each way at its first draw.</summary>
    public bool HasDrawn(Alpha alpha, bool isMirrored) => (_drawnWays & WayBit(alpha, isMirrored)) != 0;

    public void NoteDrawn(Alpha alpha, bool isMirrored) => _drawnWays |= WayBit(alpha, isMirrored);

    public int Locate(string uniform) => _gl.GetUniformLocation(_handle, uniform);

    public void Use() => _gl.UseProgram(_handle);

    public void Apply(Material material)
    {
        foreach (var (name, location) in _materialValues)
            _gl.Uniform4(location, material.GetVector(name));
    }

    /// <summary>
    /// One bit for each pair: an alpha of value 1, mirrored, gives 1 &lt;&lt; 3, or 8. An int has
    /// room for alpha values 0 to 15.
    /// </summary>
    private static int WayBit(Alpha alpha, bool isMirrored) => 1 << ((2 * (int)alpha) + (isMirrored ? 1 : 0));

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file + ".glsl")!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        // GLSL wants the version before anything else, so it goes ahead of the defines too.
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DisplayException($"a shader does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // An attached shader is only marked here, and lives until the program lets go of it.
        _gl.DeleteShader(shader);
    }
}
