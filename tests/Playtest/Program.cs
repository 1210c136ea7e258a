using Tovrenna.Playtest;

return args switch
{
    ["shots", var folder, .. var prefixes] => Shots.Run(folder, prefixes),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Playtest shots DIR [PREFIX...]   pictures of meshes, sprites, templates and clips whose names start so
        """);
    return 2;
}
