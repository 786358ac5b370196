/*
 * Command-line entry that picks a Forge operation by the shape of the arguments and prints its
 * results. It exits with 0 on success, 1 on a file or data error and 2 on wrong usage.
 */
using LittleHelpers.SoundForge.Sounds;

const string usage = """
    usage:
      SoundForge <sounds-folder>                 make every synthesised sound into the folder
      SoundForge measure <sounds-folder>         print loudness and peak of every WAV file there
      SoundForge normalise <in.wav> <out.wav>    trim, fade and normalise a recorded mono clip
    """;

try
{
    switch (args)
    {
        case ["measure", var dir]:
            foreach (var r in Forge.MeasureAll(dir)) Console.WriteLine(r);
            return 0;
        case ["normalise", var input, var output]:
            Console.WriteLine(Forge.NormaliseRecording(input, output));
            return 0;
        // The guard sends a lone option such as --help to the usage text instead of creating a
        // folder with that name.
        case [var dir] when !dir.StartsWith('-'):
            foreach (var r in Forge.Generate(dir)) Console.WriteLine(r);
            return 0;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    // Only expected file problems are cut down to their message; any other exception escapes with
    // its stack trace.
    Console.Error.WriteLine(e.Message);
    return 1;
}
