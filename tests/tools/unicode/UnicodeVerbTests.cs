/*
 * Runs the build and check commands of the unicode verb as the command line would and judges them
 * by exit code and output. Three tests need reference files and cover the committed blob and the
 * full conformance suites. The others write tiny files into a temporary folder to show that wrong
 * cases and missing files make the commands fail.
 */
using System.CommandLine;
using Penrow;

namespace Brightmoor.Tools.Tests;

public sealed class UnicodeVerbTests : IDisposable
{
    private const string Database = "the files of the Unicode Character Database 17.0 there";
    private const string SystemFolder = "/usr/share/unicode";

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    /// <summary>
    /// The fixed line ending lets the expected texts match on every platform.
    /// </summary>
    private readonly StringWriter output = new() { NewLine = "\n" };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [FactNeeding("unicode/Scripts.txt", Database)]
    public void TheCommittedBlobEqualsAFreshBuild()
    {
        var fresh = Path.Combine(folder, "fresh");
        Assert.Equal(0, Run("build", Repository.ReferenceData("unicode"), "--out", fresh));
        // Compares every byte, so a change to the builder or the data requires the blob to be
        // built again.
        Assert.Equal(UnicodeData.ReadEmbeddedBlob(), File.ReadAllBytes(fresh));
    }

    [FactNeeding("unicode/LineBreakTest.txt", Database)]
    public void EveryLineGraphemeAndEmojiCasePasses()
    {
        Assert.Equal(0, Run("check", Repository.ReferenceData("unicode")));
        Assert.StartsWith(
            "LineBreakTest.txt: 19338/19338\nGraphemeBreakTest.txt: 766/766\nemoji-test.txt: 5225/5225\n",
            output.ToString()
        );
    }

    [FactNeeding($"{SystemFolder}/BidiCharacterTest.txt", "the package unicode-data")]
    public void EveryBidiCasePasses()
    {
        Assert.Equal(0, Run("check", SystemFolder));
        // The back-reference demands as many passes as cases without fixing the number, which must
        // have at least five digits.
        Assert.Matches(@"BidiCharacterTest\.txt: (\d{5,})/\1\n", output.ToString());
    }

    /// <summary>
    /// Each line contradicts the algorithm in one point. Two Hebrew letters have paragraph level 1,
    /// levels 1 1 and order 1 0, and the three bidi lines each falsify one of these.
    /// </summary>
    [Theory]
    [InlineData("LineBreakTest.txt", "× 0061 ÷ 0062 ÷")]
    [InlineData("GraphemeBreakTest.txt", "÷ 0061 × 0062 ÷")]
    [InlineData("emoji-test.txt", "0061 ; fully-qualified")]
    [InlineData("emoji-test.txt", "1F600 1F600 ; fully-qualified")]
    [InlineData("BidiCharacterTest.txt", "05D0 05D1;2;0;1 1;1 0")]
    [InlineData("BidiCharacterTest.txt", "05D0 05D1;2;1;1 3;1 0")]
    [InlineData("BidiCharacterTest.txt", "05D0 05D1;2;1;1 1;0 1")]
    public void AWrongCaseFailsTheCheck(string file, string line)
    {
        File.WriteAllText(Path.Combine(folder, file), line);
        Assert.Equal(1, Run("check", folder));
        // A folder without files also gives exit code 1, so this line is what proves that the case
        // was read and failed.
        Assert.StartsWith($"{file}: 0/1\n", output.ToString());
    }

    [Fact]
    public void AnEmptyFolderFailsBothCommands()
    {
        var blob = Path.Combine(folder, "blob");
        Assert.Equal(1, Run("check", folder));
        Assert.Equal(1, Run("build", folder, "--out", blob));
        Assert.Contains("DerivedBidiClass.txt", output.ToString());
        // A failed build must leave no blob that could be taken for a good one.
        Assert.False(File.Exists(blob));
    }

    /// <summary>
    /// Errors go to the same writer as normal output, and the text of several runs in one test adds
    /// up.
    /// </summary>
    private int Run(params string[] arguments) =>
        new UnicodeVerb()
            .Describe()
            .Parse(arguments)
            .Invoke(new InvocationConfiguration { Output = output, Error = output });
}
