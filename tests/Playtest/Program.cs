/*
 * Turns the command line into one run, whose result becomes the process's exit code. The patterns
 * are tried from top to bottom, and arguments that fit none of them, or whose flags or numbers
 * don't parse, end in the usage text on standard error with code 2.
 */
using Tovrenna.Playtest;

// A failed guard moves on to the next pattern: "spoil 3 x" has the right shape, but x is no
// number, so it ends in Usage. A lone "bench" matches exactly one argument, which leaves "bench
// --story" to the longer pattern.
return args switch
{
    ["play", .. var flags] when PlayOptions.Parse(flags) is { } options => Playthrough.Run(options),
    ["shots", var folder, .. var prefixes] => new Album(folder, prefixes).Fill(),
    ["spoil", var from, var toTheRaft] when int.TryParse(from, out var mission) && int.TryParse(toTheRaft, out var count) =>
        Spoiling.Run(mission, count),
    ["bench"] => Bench.Run(),
    ["bench", "--story", .. var flags] when PlayOptions.Parse(flags) is { } options => StoryBench.Run(options),
    ["probe"] => WindowProbe.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Playtest play [--seed N] [--fps N] [--data-dir DIR] [--until-mission N] [--restarts] [--wander] [--trace]
                                                plays the island with no window, and prints each mission's time
               Playtest shots DIR [PREFIX...]   pictures of meshes, sprites, templates and clips, of each world part ("part-"),
                                                the island from above ("island") and each screen ("screen-"); all, or those named so
               Playtest spoil MISSION N         plays to the mission, spoils each save file there in each way, and plays on
                                                from each: the first N cases to the raft, the others for one mission
               Playtest bench                   frame times on the finished island; the last line is JSON
               Playtest bench --story [play's flags]   every frame of a story played from a new save, drawn and timed
               Playtest probe                   a window with one button, which prints what happens to it
        """);
    return 2;
}
