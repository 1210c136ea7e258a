using System.Runtime.InteropServices;

namespace Tovrenna.Art.Sounds;

/// <summary>Voices laid on a time line. On a loop, what runs past the end is heard at the start, so there is no seam.</summary>
internal sealed class Tape(float seconds, bool isLoop = false)
{
    private const int FADE_SAMPLES = 900;

    private readonly Reel _samples = new(SamplesIn(seconds));

    public Tape Add(float[] voice, float level = 1, float at = 0)
    {
        var start = SamplesIn(at);
        var count = isLoop ? voice.Length : Math.Min(voice.Length, _samples.Length - start);
        for (int i = 0, to = start % _samples.Length; i < count;)
        {
            var run = _samples.Run(to, count - i);
            var from = voice.AsSpan(i, run.Length);
            for (var j = 0; j < run.Length; j++)
                run[j] += from[j] * level;
            (i, to) = (i + run.Length, to + run.Length == _samples.Length ? 0 : to + run.Length);
        }

        return this;
    }

    /// <summary>Lays one voice after another, <paramref name="gap"/> seconds apart.</summary>
    public Tape Run(IEnumerable<float[]> voices, float gap, float level = 1, float at = 0)
    {
        foreach (var (index, voice) in voices.Index())
            Add(voice, level, at + (index * gap));
        return this;
    }

    /// <summary>Adds the tape to itself, <paramref name="delay"/> seconds later, as <see cref="Add"/> would add a copy.</summary>
    public Tape Echo(float delay, float level)
    {
        var length = _samples.Length;
        if (length == 0)
            return this;
        var shift = isLoop ? SamplesIn(delay) % length : SamplesIn(delay);

        // From the end back, each sample is echoed before it is itself changed; on a loop, the end comes round to the
        // start after it has changed, so it is kept as it was.
        var end = new float[isLoop ? shift : 0];
        for (var i = 0; i < end.Length; i++)
            end[i] = _samples[length - shift + i];
        for (var i = length - 1; i >= shift; i--)
            _samples[i] += _samples[i - shift] * level;
        for (var i = 0; i < end.Length; i++)
            _samples[i] += end[i] * level;
        return this;
    }

    /// <summary>The finished clip, with its loudest sample at <paramref name="peak"/>. The tape is done with then.</summary>
    public AudioClip Cut(float peak)
    {
        using var samples = _samples;
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
            loudest = Math.Max(loudest, Math.Abs(samples[i]));
        var gain = peak / loudest;
        return new AudioClip(
            samples.Length, i => samples[i] * (isLoop ? gain : gain * Math.Min(1, (samples.Length - 1f - i) / FADE_SAMPLES)));
    }

    private static int SamplesIn(float seconds) => (int)(seconds * AudioClip.SAMPLE_RATE);

    /// <summary>
    /// Samples kept in pieces of a few hundred kilobytes, outside the collected heap: the music's tape is several times the
    /// size of the clip cut from it, and lives all the while the music is made, so that on the heap it would outlast the
    /// making and stay taken until the next full collection. Here it is given back as soon as the clip is cut.
    /// </summary>
    private sealed unsafe class Reel : IDisposable
    {
        private const int PIECE_BITS = 16;
        private const int PIECE = 1 << PIECE_BITS;

        private readonly nint[] _pieces;

        public Reel(int length)
        {
            Length = length;
            _pieces = new nint[(length + PIECE - 1) / PIECE];
            for (var i = 0; i < _pieces.Length; i++)
                _pieces[i] = (nint)NativeMemory.AllocZeroed(PIECE, sizeof(float));
        }

        ~Reel() => Free();

        public int Length { get; }

        public ref float this[int index]
        {
            get
            {
                ObjectDisposedException.ThrowIf(_pieces.Length > 0 && _pieces[0] == 0, this);
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Length, nameof(index));
                return ref ((float*)_pieces[index >> PIECE_BITS])[index & (PIECE - 1)];
            }
        }

        /// <summary>As many as there are, up to <paramref name="count"/>, from <paramref name="start"/> in one piece.</summary>
        public Span<float> Run(int start, int count)
        {
            ref var first = ref this[start];
            var piece = PIECE - (start & (PIECE - 1));
            return MemoryMarshal.CreateSpan(ref first, Math.Min(count, Math.Min(piece, Length - start)));
        }

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        private void Free()
        {
            for (var i = 0; i < _pieces.Length; i++)
            {
                NativeMemory.Free((void*)_pieces[i]);
                _pieces[i] = 0;
            }
        }
    }
}
