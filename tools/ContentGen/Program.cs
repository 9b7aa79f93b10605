/*
 * Regenerates the game's art and sound into the folder given as the sole argument. One
 * ContentWriter is handed to each generator in turn, and its list of written files is then printed
 * with sizes. Exit code is 2 for a wrong argument count, 0 on completion.
 */
using ContentGen.Art;
using ContentGen.Art.Monsters;
using ContentGen.Output;
using ContentGen.Sound;

namespace ContentGen;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: ContentGen <content folder>");
            return 2;
        }

        ContentWriter output = new(args[0]);
        HeroArt.Write(output);
        PlayerArt.Write(output);
        MonsterArt.Write(output, [new Duwende(), new Tiyanak(), new Tikbalang(), new Kapre(), new Sigbin(), new Aswang(), new Manananggal(), new Berberoka(), new Siyokoy(), new Sirena(), new Bungisngis(), new Bakunawa()]);
        ProjectileArt.Write(output);
        EffectArt.Write(output);
        WeaponIconArt.Write(output);
        RelicArt.Write(output);
        UiArt.Write(output);
        IntroArt.Write(output);
        SheetArt.Write(output);
        AdArt.Write(output);
        BackgroundArt.Write(output);
        SoundBank.Write(output);
        // Runs last, once the list is full. FileInfo.Length throws for a missing file, so each
        // listed path must exist under Root.
        foreach (string file in output.Written)
        {
            Console.WriteLine($"{file}  {new FileInfo(Path.Combine(output.Root, file)).Length} bytes");
        }

        return 0;
    }
}
