/*
 * Checks that the typeface has a glyph for the characters the game can show from its own texts.
 * The string literals are read from the metadata of the assembly that holds Kit, and joined with
 * the text of the .json, .txt and .svg assets. Each distinct character that isn't a control
 * character is then looked up in Typeface.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Dolvane.Tests.Game.Art;

public sealed class TypefaceCoverageTests
{
    /// <summary>An entry field shows this in place of an unusable character, and means it to be drawn as a box.</summary>
    const string UnusableMark = "斷";

    [Fact]
    public void TheTypefaceDrawsEveryCharacterOfTheCodeAndTheAssets()
    {
        // Held in a list because it is used twice below, and LiteralsOf would open and read the
        // assembly again for each pass.
        var literals = LiteralsOf(typeof(Kit)).Where(literal => literal != UnusableMark).ToList();
        var files = Directory.EnumerateFiles(Assets.PathOf(""), "*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) is ".json" or ".txt" or ".svg")
            .Select(File.ReadAllText);

        // Runes rather than chars, so that a character written as a surrogate pair is looked up
        // once by its whole code point.
        var missing = literals.Concat(files).SelectMany(text => text.EnumerateRunes()).Distinct()
            .Where(rune => !Rune.IsControl(rune) && !Typeface.Has(rune.Value));

        // Proves that the literals were really read; with an empty list the check below would pass
        // for the code without testing it.
        Assert.Contains("戻る", literals);
        Assert.Empty(missing.Select(rune => $"{rune} U+{rune.Value:X4}"));
    }

    static IEnumerable<string> LiteralsOf(Type member)
    {
        using var assembly = new PEReader(File.OpenRead(member.Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }
}
