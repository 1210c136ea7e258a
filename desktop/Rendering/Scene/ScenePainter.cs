using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Draws the world as a camera sees it: shadows, solids, water and lines, and last what is see-through.</summary>
internal sealed class ScenePainter(GL gl, MeshPainter meshes, ParticlePainter particles)
{
    // One unit wide and long, from the origin along +z.
    private static readonly Mesh Ribbon = new(
        [Corner(-0.5f, 0), Corner(-0.5f, 1), Corner(0.5f, 1), Corner(0.5f, 0)], [0, 1, 2, 0, 2, 3]);

    // Pixels on a side of the corner that the world is drawn in ahead of its first frame.
    private const uint CORNER = 8;

    // The name of no program, for gathering the view and none of the world.
    private const string NOTHING = "";

    private readonly TextureCanvas _shadowMap = new(gl, TextureSlot.ShadowMap);
    private readonly MultisampleTarget _target = new(gl);

    public void Draw(Runtime runtime, Camera camera, Surface output)
    {
        var shadows = Gather(runtime, camera, output);
        DrawPasses(shadows.Size, output, runtime.Graphics.Sun?.Backdrop ?? Color.Black, camera);
    }

    /// <summary>
    /// Draws what <see cref="Draw"/> would, in a corner of its targets that is never shown: a driver builds its code for a
    /// program and the state that it is drawn in, whatever share of the surface the drawing covers. The targets are neither
    /// cleared nor resolved, which <see cref="Ready"/> has had the driver do once already.
    /// </summary>
    public void DrawAhead(Runtime runtime, Camera camera, Surface output) => DrawInCorner(camera, output, Gather(runtime, camera, output));

    /// <summary>
    /// Draws, as <see cref="DrawAhead"/> does, a copy shrunk to nothing in the first way of the world that nothing has been
    /// drawn in yet, if there is one, and says whether there was; when there is none, a billboard shrunk to nothing. A
    /// level may show a way only in play, such as a line in a mirrored copy or the first sparkle in the air, and a driver
    /// builds its code for each context apart: a rehearsal's are others.
    /// </summary>
    public bool DrawWayAhead(Runtime runtime, Camera camera, Surface output)
    {
        meshes.Only = NOTHING;
        var shadows = Gather(runtime, camera, output);
        meshes.Only = null;
        var isFound = meshes.AddUndrawnWay();
        DrawInCorner(camera, output, shadows, rehearsesBillboards: !isFound);
        return isFound;
    }

    private void DrawInCorner(Camera camera, Surface output, ShadowArea shadows, bool rehearsesBillboards = false)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, CORNER, CORNER);
        _shadowMap.Sized(shadows.Size).Bind(gl);
        gl.DepthMask(true);
        meshes.DrawShadows();
        _target.Bind(output.Size);
        meshes.DrawSurfaces();
        particles.DrawBillboards(camera, output.Size);
        if (rehearsesBillboards)
            particles.RehearseBillboards();
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Readies one of the targets for the view, a step a frame: the shadow map, the anti-aliased target, and the resolving
    /// of that into the output, so that none of that first work holds up a frame that shows the world. Each is done whole,
    /// as a frame does it: a clear or a resolve of part of a surface has a driver build code that no frame uses.
    /// </summary>
    /// <returns>Whether there is more to do.</returns>
    public bool Ready(Runtime runtime, Camera camera, Surface output, int step)
    {
        switch (step)
        {
            case 0:
                var toSun = -runtime.Graphics.Sun?.Transform.Forward ?? Vector3.UnitY;
                _shadowMap.Ready(ShadowArea.Covering(camera.ViewProjection, toSun, output.Size).Size);
                break;
            case 1:
                _target.Begin(output.Size, default);
                break;
            default:
                _target.ResolveInto(output);
                break;
        }

        return step < 2;
    }

    /// <summary>Draws every program in every way the world is drawn, in passes like a frame's, with nothing to show.</summary>
    public void Rehearse(Surface output, Share share)
    {
        var (eye, camera) = (new Vector3(0, 23, 19.3f), Matrix4x4.CreatePerspectiveFieldOfView(1, 0.5625f, 0.3f, 200));
        var viewProjection = Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY) * camera;
        var view = new ViewBlock(viewProjection, eye, sun: null, seconds: 0);
        var shadows = ShadowArea.Covering(viewProjection, Vector3.UnitY, output.Size);
        view.AddShadows(shadows);
        meshes.Begin(view, new Frustum(shadows.WorldToClip));
        meshes.AddEveryWay(withShadows: true, share);
        DrawPasses(shadows.Size, output, Color.Black, camera: null, rehearsesBillboards: share.IsLast);

        // The next frame's shadows.
        meshes.Begin(view, new Frustum(shadows.WorldToClip));
        meshes.AddShadowsAfresh(share);
        DrawShadows(shadows.Size);
    }

    // The billboards face the camera; a rehearsal has none, and draws one billboard shrunk to nothing if asked to.
    private void DrawPasses(Size shadowSize, Surface output, Color backdrop, Camera? camera, bool rehearsesBillboards = false)
    {
        DrawShadows(shadowSize);

        _target.Begin(output.Size, backdrop);
        meshes.DrawSurfaces();
        if (camera is not null)
            particles.DrawBillboards(camera, output.Size);
        else if (rehearsesBillboards)
            particles.RehearseBillboards();
        _target.ResolveInto(output);
    }

    private ShadowArea Gather(Runtime runtime, Camera camera, Surface output)
    {
        var scene = runtime.Graphics;
        var view = new ViewBlock(camera.ViewProjection, camera.Transform.Position, scene.Sun, runtime.Clock.Now);
        var shadows = ShadowArea.Covering(view.ViewProjection, view.ToSun.AsVector3(), output.Size);
        view.AddShadows(shadows);
        view.AddLights(scene.Lights, new Frustum(view.ViewProjection), runtime.Clock.Now);

        meshes.Begin(view, new Frustum(shadows.WorldToClip));
        meshes.Cover.Gather(runtime.Particles.Emitters);
        foreach (var renderer in scene.Meshes)
            meshes.Add(renderer);
        foreach (var line in scene.Lines)
            Add(line);
        foreach (var silhouette in scene.Silhouettes)
            Add(silhouette);
        particles.AddMeshes(runtime.Particles.Emitters);
        return shadows;
    }

    private void DrawShadows(Size size)
    {
        _shadowMap.Sized(size).Bind(gl);
        gl.DepthMask(true);
        DrawStateLog.NoteFill(gl, "clear", size, size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        meshes.DrawShadows();
    }

    private static MeshVertex Corner(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, Color.White);

    private void Add(Silhouette silhouette)
    {
        for (var i = 0; i < silhouette.Meshes.Count; i++)
        {
            if (silhouette.Meshes[i] is { IsLive: true, Mesh: { } mesh } part)
                meshes.Add(mesh, silhouette.Material, part.Transform.Matrix, Color.White, castsShadow: false);
        }
    }

    private void Add(LineRenderer line)
    {
        var (start, span) = (line.GetPosition(0), line.GetPosition(1) - line.GetPosition(0));
        var matrix = Matrix4x4.CreateScale(line.Width, 1, span.Length()) * Matrix4x4.CreateFromQuaternion(Rotations.Look(span));
        meshes.Add(Ribbon, line.Material, matrix with { Translation = start }, Color.White, castsShadow: false);
    }
}
