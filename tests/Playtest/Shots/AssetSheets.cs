/*
 * Renders assets one at a time in a studio and hands the captioned pictures to ContactSheet. The
 * sequences of cells are lazy, so most rendering happens while a sheet is being filled, a page at
 * a time. Templates pass through With, which builds a stripped instance, lets a callback
 * photograph it and destroys it again. Meshes, templates and clips share the one studio, so each
 * subject must be gone before the next is framed.
 */
using SkiaSharp;
using Tovrenna.Desktop.Rendering;

namespace Tovrenna.Playtest;

/// <summary>Writes contact sheets of the game's meshes, sprites and templates, and a strip of frames for each clip.</summary>
internal sealed class AssetSheets(Studio studio, Album album)
{
    private const int CELL = 300;
    private const int SPRITE_CELL = 160;
    private const int SPRITE_MARGIN = 8;
    private const int STRIP_CELL = 190;
    private const int STRIP_FRAMES = 8;
    private const double POP_IN_TIME = 0.6;

    /// <summary>
    /// Add doubles as the filter in Strips: it is true only the first time, so a clip shared by
    /// several templates gets one strip, from the first template that has it.
    /// </summary>
    private readonly HashSet<Clip> _shownClips = [];

    /// <returns>The errors of the assets that are broken.</returns>
    public static List<string> Save(Album album, Photographer photographer)
    {
        using var studio = new Studio(photographer);
        new AssetSheets(studio, album).SaveAll();
        // Read only after SaveAll, when the lazy cells have been rendered, and copied before the
        // studio is disposed. Album turns a list that isn't empty into exit code 1.
        return [.. studio.Host.Errors.Distinct()];
    }

    private static (string, SKBitmap) SpriteCell(Sprite sprite)
    {
        var picture = new SKBitmap(SPRITE_CELL, SPRITE_CELL);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(new SKColor(0xA9, 0xCF, 0x7A));
        using var square = SpritePictures.Square(sprite, SPRITE_CELL - (2 * SPRITE_MARGIN));
        canvas.DrawBitmap(square, SPRITE_MARGIN, SPRITE_MARGIN, SKSamplingOptions.Default);
        return (sprite.AssetName, picture);
    }

    /// <summary>
    /// A widget counts as on screen unless its own object has a world-space canvas; one with no
    /// canvas at all counts too.
    /// </summary>
    private static bool IsOnScreen(SceneObject subject) =>
        subject.GetComponent<WidgetRect>() is not null && subject.GetComponent<Canvas>() is not { Space: CanvasSpace.World };

    private void SaveAll()
    {
        var assets = studio.Assets;
        // An abstract component type can't be instantiated, so templates that name one are left
        // out.
        var templates = Load<Template>(assets.DocumentNames).FindAll(template => !template.ComponentTypes.Any(type => type.IsAbstract));
        ContactSheet.Save(album, "meshes", 5, 4, Load<Mesh>(assets.SourceNames<Mesh>()).Select(MeshCell));
        ContactSheet.Save(album, "sprites", 9, 6, Load<Sprite>(assets.SpriteNames).Select(SpriteCell));
        ContactSheet.Save(album, "templates", 5, 4, templates.SelectMany(template => With(template, TemplateCell)));
        ContactSheet.Save(album, "clips", STRIP_FRAMES, 6, templates.SelectMany(Strips));
    }

    private List<T> Load<T>(IEnumerable<string> names)
        where T : Asset
    {
        var found = new List<T>();
        // Prefixes are matched with asset names, not sheet names, and clips follow the name of
        // their template. If no asset is wanted, the sheet gets no page.
        foreach (var name in names.Where(album.Wants))
            Log.Guard(() => found.AddRange(studio.Assets.Find<T>(name) is { } asset ? [asset] : []));
        return found;
    }

    private (string, SKBitmap) MeshCell(Mesh mesh)
    {
        var subject = new SceneObject(mesh.AssetName).AddComponent(new MeshRenderer { Mesh = mesh }).SceneObject;
        studio.Frame(mesh.Bounds, CELL);
        var (picture, size) = (studio.Take(), mesh.Bounds.Size);
        subject.Destroy();
        return ($"{mesh.AssetName}  {size.X:0.#}×{size.Y:0.#}×{size.Z:0.#}  {mesh.Indices.Length / 3}△", picture);
    }

    private IEnumerable<(string, SKBitmap)> TemplateCell(SceneObject subject)
    {
        subject.GetComponentsInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());
        // Gives the particles time to appear before the subject is measured and photographed.
        studio.Watch(0.4);
        if (IsOnScreen(subject) || Studio.Measure(subject) is not { } box)
            yield break;
        studio.Frame(box, CELL);
        yield return ($"{subject.Name}  {box.Size.X:0.#}×{box.Size.Y:0.#}×{box.Size.Z:0.#}", studio.Take());
    }

    // Each clip gets a fresh instance, as a finished clip's pose stays.
    private IEnumerable<(string, SKBitmap)> Strips(Template template) =>
        With(template, subject => subject.GetComponentsInChildren<Animated>().SelectMany(player => player.Clips))
            .Where(_shownClips.Add)
            .SelectMany(clip => With(template, subject => Strip(subject, clip)));

    /// <summary>
    /// The clip was found on an earlier instance, so the search for its owner relies on instances
    /// of a template sharing their Clip objects.
    /// </summary>
    private IEnumerable<(string, SKBitmap)> Strip(SceneObject subject, Clip clip)
    {
        if (IsOnScreen(subject))
            yield break;

        // The clip's own object is shown alone, as it may be a small or hidden piece of the template.
        var owner = subject.GetComponentsInChildren<Animated>().First(player => player.Clips.Contains(clip));
        // Moved up beside the subject first, since switching off the subject would hide its
        // children too. The owner may be the subject itself, so it is switched on only after that.
        owner.Transform.SetParent(subject.Transform.Parent);
        owner.Transform.Position = Vector3.Zero;
        subject.SetActive(false);
        owner.SceneObject.SetActive(true);
        studio.Watch(POP_IN_TIME);
        if (Studio.Measure(owner.SceneObject) is not { } box)
            yield break;

        // The template's own player is switched off so that it doesn't drive the pose along with
        // the added ClipPlayer.
        owner.Enabled = false;
        owner.SceneObject.AddComponent(ClipPlayer.Of(clip)).Play();

        // Turned part of the way to the side, where strides and swings show best.
        owner.Transform.Rotation = Rotations.Yaw(-55);
        var margin = new Vector3(box.Size.Length() * 0.1f);
        // The box grows by a tenth of its diagonal on every side but the bottom, which leaves room
        // for movement and keeps the floor where it was.
        studio.Frame(new Bounds((box.Min - margin) with { Y = box.Min.Y }, box.Max + margin), STRIP_CELL);
        // A loop of 2 s steps by 0.25 s and stops at 1.75 s, as 2 s would repeat the first frame.
        // A clip of 1.4 s that doesn't loop steps by 0.2 s, so its eighth frame is the end pose.
        var step = clip.Length / (clip.Loop ? STRIP_FRAMES : STRIP_FRAMES - 1);
        for (var frame = 0; frame < STRIP_FRAMES; frame++)
        {
            yield return (frame == 0 ? (clip.AssetName is "" ? subject.Name : clip.AssetName) : $"{frame * step:0.00} s", studio.Take());
            studio.Watch(step);
        }
    }

    /// <summary>Looks at an instance whose behaviours are gone, since they would need the whole game around them.</summary>
    private List<T> With<T>(Template template, Func<SceneObject, IEnumerable<T>> look)
    {
        var holder = new SceneObject("Holder");
        // Switched off before the instance is built, so that nothing in it is active until its
        // behaviours have been removed.
        holder.SetActive(false);
        try
        {
            var subject = template.Instantiate(holder.Transform);
            subject.Name = template.AssetName;
            subject.GetComponentsInChildren<Behaviour>().ForEach(behaviour => behaviour.Remove());
            subject.SetActive(true);
            holder.SetActive(true);
            // Gathered into a list here, because a lazy sequence would only run after the finally
            // block had destroyed the instance.
            return [.. look(subject)];
        }
        catch (AssetException)
        {
            // A building or a part is only complete once it is placed, so it shows in the island's pictures instead.
            return [];
        }
        finally
        {
            holder.Destroy();
        }
    }
}
