using static Tovrenna.Art.Sounds.Synth;

namespace Tovrenna.Art.Sounds;

/// <summary>The tune: marimba over plucked chords, a round bass, shaker and hand drum. Thirty-two bars, about 77 seconds.</summary>
internal sealed class IslandTheme
{
    private const float EIGHTH = 0.3f;
    private const float BAR = EIGHTH * 8;

    // Every second eighth comes this much of an eighth late, for a lazy lilt.
    private const float SWING = 0.14f;

    // One letter for each eighth: capitals are the octave of middle C, small letters the one above, and a dot is a rest.
    private static readonly Section Verse =
        new("C G a F C G F G", "e.ge.dc. d..BG... c.ec.BA. A..cd... e.ge.ga. g..ed.B. c.A.cde. d.....G.");
    private static readonly Section Answer =
        new("C G a F d G C C", "e.ge.dc. d..eg... a.ge.dc. A..cf.e. d.fd.cA. B.d.gfd. e..dc... ........");
    private static readonly Section Bridge =
        new("F G e a F C d G", "a...g.f. g..d.... g...e.B. c..e.... f.e.c.A. G..ce... f.e.d.c. d...B.G.");

    private readonly Tape _tape = new(BAR * 32, isLoop: true);

    // Each note is made once, for all the times it is struck, and laid on the tape then: only one is kept at a time.
    private readonly Dictionary<(object, int), Strikes> _notes = [];
    private readonly float[] _shaker = Hiss(6000, 5000, 0.02f, attack: 0.012f);
    private readonly float[] _lowDrum = Glide(170, 110, 0.05f);
    private readonly float[] _highDrum = Ring(330, 0.03f, Timbre.Wood);

    public static AudioClip Compose()
    {
        var theme = new IslandTheme();
        theme.Play(Verse, firstBar: 0, Timbre.Marimba, hasDrums: false);
        theme.Play(Answer, firstBar: 8, Timbre.Marimba, hasDrums: true);
        theme.Play(Bridge, firstBar: 16, Timbre.Bell, hasDrums: false);
        theme.Play(Answer, firstBar: 24, Timbre.Marimba, hasDrums: true);
        foreach (var ((_, key), strikes) in theme._notes)
        {
            var note = Ring(Key(key), strikes.Decay, strikes.Timbre, attack: 0.005f);
            foreach (var (level, at) in strikes.Times)
                theme._tape.Add(note, level, at);
        }

        return theme._tape.Echo(EIGHTH * 1.5f, 0.14f).Cut(0.28f);
    }

    private static int Semitone(char letter) => "C D EF G A B".IndexOf(char.ToUpperInvariant(letter), StringComparison.Ordinal);

    private static float TimeOf(int bar, int eighth) => (bar * BAR) + ((eighth + (eighth % 2 * SWING)) * EIGHTH);

    private void Play(Section section, int firstBar, (float, float)[] lead, bool hasDrums)
    {
        foreach (var (index, (chord, melody)) in section.Chords.Split(' ').Zip(section.Melody.Split(' ')).Index())
        {
            var bar = firstBar + index;
            Accompany(bar, root: Semitone(chord[0]), third: char.IsUpper(chord[0]) ? 4 : 3);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var (letter, at) = (melody[eighth], TimeOf(bar, eighth));
                if (letter != '.')
                    Strike(lead, Semitone(letter) + (char.IsUpper(letter) ? 60 : 72), 0.3f, eighth % 4 == 0 ? 0.6f : 0.48f, at);
                _tape.Add(_shaker, eighth % 2 == 0 ? 0.02f : 0.035f, at);
                if (hasDrums && eighth is 0 or 3 or 6 or 7)
                    _tape.Add(eighth < 6 ? _lowDrum : _highDrum, eighth < 6 ? 0.26f : 0.1f, at);
            }
        }
    }

    private void Accompany(int bar, int root, int third)
    {
        var bass = 41 + ((root + 7) % 12);
        Strike(Timbre.Bass, bass, 0.32f, 0.5f, TimeOf(bar, 0));
        Strike(Timbre.Bass, bass, 0.32f, 0.3f, TimeOf(bar, 3));
        Strike(Timbre.Bass, bass + 7, 0.32f, 0.34f, TimeOf(bar, 4));

        // The chord's notes are folded into the octave from G, and strummed upward.
        var strings = new[] { root, root + third, root + 7 }.Select(note => 55 + ((note + 5) % 12)).Order().ToArray();
        Strum(strings, 0.018f, 0.12f, TimeOf(bar, 2));
        Strum(strings, 0.014f, 0.07f, TimeOf(bar, 5));
        Strum(strings, 0.018f, 0.1f, TimeOf(bar, 6));
    }

    private void Strum(int[] keys, float gap, float level, float at)
    {
        for (var i = 0; i < keys.Length; i++)
            Strike(Timbre.Pluck, keys[i], 0.17f, level, at + (i * gap));
    }

    // A note is made with the decay it is first struck with.
    private void Strike((float, float)[] timbre, int key, float decay, float level, float at)
    {
        if (!_notes.TryGetValue((timbre, key), out var strikes))
            _notes[(timbre, key)] = strikes = new Strikes(timbre, decay);
        strikes.Times.Add((level, at));
    }

    private sealed record Strikes((float, float)[] Timbre, float Decay)
    {
        public List<(float Level, float At)> Times { get; } = [];
    }

    /// <summary>Eight bars: a chord for each (small letters are minor) and its melody.</summary>
    private sealed record Section(string Chords, string Melody);
}
