/*
 * Fades a dark image towards a target alpha, one step a frame. The start methods set the target
 * and the speed; OnFrame moves the alpha, snaps to the target when near, and comes to rest with
 * speed 0. A finished fade-out switches the object off and then calls its callback. Prepare must
 * come first, since it finds the image that the rest works on. The two panels differ in how they
 * are placed and in who gives the fade times.
 */
namespace Kelvadan.Screens;

/// <summary>A dark image that fades in behind a screen and switches itself off once it has faded out.</summary>
public abstract class BlackPanel : Behaviour
{
    private const float CLOSE_ENOUGH = 0.01f;
    /// <summary>
    /// Above 0, because OnFrame takes a speed of 0 as rest and would never finish the fade.
    /// </summary>
    private const float MIN_FADE_SPEED = 0.01f;

    [Authored] private float _maxAlpha = 0.75f;

    private Image _blackImage = null!;
    private float _targetAlpha;

    // Alpha per second; 0 while at rest.
    private float _fadeSpeed;
    private Action? _fadeOutDone;

    /// <summary>
    /// The alpha of a full fade-in, not the target of the fade now running; a change counts from
    /// the next fade-in.
    /// </summary>
    public float TargetAlpha
    {
        get => _maxAlpha;
        set => _maxAlpha = value;
    }

    public bool Activation
    {
        get => SceneObject.IsActive;
        set => SceneObject.SetActive(value);
    }

    public void DisableScreen()
    {
        _fadeSpeed = 0;
        Activation = false;
        SetAlpha(0);
    }

    public void SetAlpha(float alpha) => _blackImage.Alpha = alpha;

    protected void Prepare(string name)
    {
        SceneObject.Name = name;
        // Found before DisableScreen, which sets its alpha.
        _blackImage = RequireComponent<Image>();
        DisableScreen();
    }

    protected void StartFadeIn(float seconds)
    {
        _targetAlpha = _maxAlpha;
        // From 0 to 0.75 in 0.15 seconds is 5 per second; from 0.3, halfway through another fade,
        // it is 3.
        _fadeSpeed = SpeedFor(_maxAlpha - _blackImage.Alpha, seconds);
        // A fade-out that this one cuts short still reports, so its caller is not left waiting.
        ReportFadeOut();
        Activation = true;
    }

    protected void StartFadeOut(float seconds, Action? fadeOutDone)
    {
        _targetAlpha = 0;
        _fadeOutDone = fadeOutDone;
        _fadeSpeed = SpeedFor(_blackImage.Alpha, seconds);
    }

    protected override void OnFrame()
    {
        if (_fadeSpeed <= 0)
            return;

        float distance = _targetAlpha - _blackImage.Alpha;
        if (Math.Abs(distance) > CLOSE_ENOUGH)
        {
            float step = Time.Delta * _fadeSpeed;
            // The last step lands on the target and does not overshoot: with 0.05 to go, a step of
            // 0.08 sets the target itself.
            SetAlpha(step < Math.Abs(distance) ? _blackImage.Alpha + MathF.CopySign(step, distance) : _targetAlpha);
            return;
        }

        _fadeSpeed = 0;
        SetAlpha(_targetAlpha);
        if (_targetAlpha == 0)
        {
            // Off before the callback, which may well open the next screen and need the backdrop again.
            Activation = false;
            ReportFadeOut();
        }
    }

    /// <summary>
    /// An image already at its target gets the minimum speed, so that OnFrame still runs once and
    /// finishes. Zero seconds gives an infinite speed, which OnFrame turns into a single jump.
    /// </summary>
    private static float SpeedFor(float distance, float seconds) =>
        distance > 0 ? Math.Max(distance / seconds, MIN_FADE_SPEED) : MIN_FADE_SPEED;

    private void ReportFadeOut()
    {
        var done = _fadeOutDone;
        // Cleared first, so that the callback can start another fade-out with its own callback.
        _fadeOutDone = null;
        done?.Invoke();
    }
}

/// <summary>The backdrop of the screen canvas.</summary>
public sealed class ImageBlackPanel : BlackPanel
{
    // Seconds.
    [Authored] private float _fadeInLength = 0.15f;
    [Authored] private float _fadeOutLength = 0.15f;

    public Transform TransformRef { get; set; } = null!;

    public void Initialization(string name, Transform parent)
    {
        Prepare(name);
        TransformRef = Transform;
        Transform.SetParent(parent, keepWorldPlacement: false);
        // Rests behind its siblings until ShowIn brings it to the front.
        Transform.SiblingIndex = 0;
    }

    public void ShowIn()
    {
        Transform.MoveToLastSibling();
        StartFadeIn(_fadeInLength);
    }

    public void FadeOut(Action? fadeOutDone) => StartFadeOut(_fadeOutLength, fadeOutDone);
}

/// <summary>A backdrop that stands by itself: its object carries its own canvas, which is sorted among the others.</summary>
public sealed class SpriteBlackPanel : BlackPanel
{
    public void Initialization(string name) => Prepare(name);

    public void ShowIn(float second) => StartFadeIn(second);

    public void FadeOut(float second, Action? fadeOutDone) => StartFadeOut(second, fadeOutDone);

    public void SetSortingOrder(int sortOrder) => RequireComponent<Canvas>().SortingOrder = sortOrder;
}
