/*
 * Sorts particle emitters by how they are drawn and turns their particles into mesh instances or
 * quads. AddMeshes takes the world-space emitters: those with a mesh go to the mesh painter, the
 * rest into a list that DrawBillboards reads, so it has to run first for each view. AddOverlay
 * takes the screen-space emitters and leaves beginning and flushing the batch to its caller. The
 * private Add builds the quads for both.
 */
using Kelvadan.Engine.Particles;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Draws particles: as meshes among the scene's own, as billboards after them, or over the widgets.</summary>
internal sealed class ParticlePainter(MeshPainter meshes, QuadBatch quads, PictureAtlas atlas)
{
    /// <summary>
    /// Sets a sprite's resolution by the window, not by the particle: in a window 1080 pixels high,
    /// a sprite is asked for 90 pixels tall.
    /// </summary>
    private const float SPRITE_PIXELS_PER_WINDOW = 1f / 12;

    private readonly List<ParticleEmitter> _billboards = [];

    /// <summary>Adds the mesh particles in view to the scene, and notes the billboards for <see cref="DrawBillboards"/>.</summary>
    public void AddMeshes(List<ParticleEmitter> emitters)
    {
        _billboards.Clear();
        foreach (var emitter in emitters)
        {
            var (center, reach) = (emitter.Transform.Position, new Vector3(emitter.BoundsRadius));
            if (emitter.ScreenSpace || !meshes.Matters(new Bounds(center - reach, center + reach)))
                continue;

            // Comes after the view test, so an emitter that is skipped there is not marked.
            emitter.MarkSeen();
            if (emitter.Mesh is not { } mesh)
            {
                _billboards.Add(emitter);
                continue;
            }

            foreach (ref readonly var particle in emitter.Particles)
            {
                // A negative size would mirror the mesh, so it counts as zero.
                var size = Math.Max(emitter.SizeOf(particle), 0);
                var local = Matrix4x4.CreateFromQuaternion(particle.Rotation) * Matrix4x4.CreateScale(size);
                // Set after the scaling, so that a particle's size leaves its position alone; the
                // emitter's matrix then applies to both.
                local.Translation = particle.Position;
                meshes.Add(mesh, emitter.Material, local * emitter.Transform.Matrix, emitter.ColorOf(particle), emitter.CastsShadow);
            }
        }
    }

    public void DrawBillboards(Camera camera, Size pixels)
    {
        quads.Begin(camera.ViewProjection, testsDepth: true);
        foreach (var emitter in _billboards)
        {
            // Only the X scale sizes the quads, so an unevenly stretched emitter still gets square
            // billboards.
            var scale = emitter.Transform.Scale.X;
            Add(emitter, camera.Transform.Right * scale, camera.Transform.Up * scale, pixels);
        }

        quads.Flush();
    }

    /// <summary>Draws a billboard that is shrunk to nothing, as <see cref="DrawBillboards"/> draws them.</summary>
    public void RehearseBillboards()
    {
        quads.Begin(Matrix4x4.Identity, testsDepth: true);
        // All four corners coincide, so the quad covers no pixels.
        quads.Add(default, default, default, default);
        quads.Flush();
    }

    /// <summary>Adds the screen-space particles to a batch that is drawn in window points.</summary>
    public void AddOverlay(List<ParticleEmitter> emitters, float canvasScale, Size pixels)
    {
        foreach (var emitter in emitters)
        {
            if (!emitter.ScreenSpace)
                continue;
            emitter.MarkSeen();
            Add(emitter, Vector3.UnitX * canvasScale, Vector3.UnitY * canvasScale, pixels);
        }
    }

    private void Add(ParticleEmitter emitter, Vector3 right, Vector3 up, Size pixels)
    {
        if (emitter.Particles.IsEmpty)
            return;

        var picture = emitter.Sprite is { } sprite
            ? atlas.Sprite(sprite, pixels.Height * SPRITE_PIXELS_PER_WINDOW / sprite.Size.Y)
            : atlas.Spot();
        foreach (ref readonly var particle in emitter.Particles)
        {
            var center = emitter.Transform.ToWorld(particle.Position);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            var radius = emitter.SizeOf(particle) / 2;
            // Half the width and half the height, turned together: at 90 degrees x points along up
            // and y against right.
            var (x, y) = (((right * cos) + (up * sin)) * radius, ((up * cos) - (right * sin)) * radius);
            // Whether the emitter is additive goes into the colour, so both kinds fit in one
            // batch.
            var color = QuadBatch.Premultiplied(emitter.ColorOf(particle), emitter.Additive);
            quads.Add(
                new QuadVertex(center - x - y, picture.At(Vector2.UnitY), color),
                new QuadVertex(center + x - y, picture.At(Vector2.One), color),
                new QuadVertex(center + x + y, picture.At(Vector2.UnitX), color),
                new QuadVertex(center - x + y, picture.At(Vector2.Zero), color));
        }
    }
}
