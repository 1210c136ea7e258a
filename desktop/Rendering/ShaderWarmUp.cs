using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>One of so many equal parts of a job, from 0.</summary>
internal readonly record struct Share(int Index, int Count)
{
    public bool IsFirst => Index == 0;

    public bool IsLast => Index == Count - 1;

    /// <summary>The first and the number of this share of so many.</summary>
    public (int First, int Count) Of(int total)
    {
        var (first, end) = (total * Index / Count, total * (Index + 1) / Count);
        return (first, end - first);
    }
}

/// <summary>
/// Has the driver build the code of every program, in every way the renderer draws, on threads and in contexts of their
/// own while the game starts. A driver that keeps its builds on disk then only loads them for the window's first frames;
/// one that does not is no worse off.
/// </summary>
internal sealed class ShaderWarmUp : IDisposable
{
    private const int THREADS = 4;

    // Sizes of no power of two, as the window's are; beyond that a driver builds the same for any size.
    private static readonly Size Canvas = new(192, 320);

    private readonly GlContext[] _contexts;
    private readonly Task[] _rehearsals;
    private readonly Task _givenBack;

    private ShaderWarmUp(GlWindow window, Typeface typeface, Task? begin)
    {
        _contexts = [.. Enumerable.Range(0, THREADS).Select(_ => window.CreateContext()).OfType<GlContext>()];
        _rehearsals =
        [
            .. _contexts.Select((context, index) => Task.Factory.StartNew(
                () =>
                {
                    begin?.Wait();
                    Rehearse(context, typeface, new Share(index, _contexts.Length));
                },
                TaskCreationOptions.LongRunning)),
        ];

        // What the driver took to build the code, each context's own share of it included, is not needed again.
        _givenBack = Task.WhenAll(_rehearsals).ContinueWith(_ => NativeHeap.GiveBackAsync(), TaskScheduler.Default).Unwrap();
    }

    /// <summary>
    /// Whether the rehearsals are over and what they took given back. The giving back holds each of the C library's heaps
    /// while it goes through it, and a thread that builds meanwhile waits for it.
    /// </summary>
    public bool IsDone => _givenBack.IsCompleted;

    /// <param name="begin">What the rehearsals wait for before they begin, if anything.</param>
    public static ShaderWarmUp Start(GlWindow window, Typeface typeface, Task? begin = null) => new(window, typeface, begin);

    /// <summary>Returns once the rehearsals are over: finishing what they have begun costs less than building it all again.</summary>
    public void Dispose()
    {
        // A program that fails here fails as plainly in the window's own context, which says why.
        Task.WhenAll(_rehearsals).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        foreach (var context in _contexts)
            context.Dispose();
    }

    private static void Rehearse(GlContext context, Typeface typeface, Share share)
    {
        try
        {
            if (context.MakeCurrent() is not { } gl)
                return;
            new FrameRenderer(gl, typeface).Rehearse(Canvas, share);
            gl.Finish();
        }
        finally
        {
            context.Release();
        }
    }
}
