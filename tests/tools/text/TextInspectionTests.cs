/*
 * Runs the inspect command on one short text that mixes Latin, Hebrew, brackets and an emoji with
 * a skin tone.
 */
using System.CommandLine;

namespace Brightmoor.Tools.Tests;

public sealed class TextInspectionTests
{
    [Fact]
    public void ItShowsOrderRunsClustersBreaksAndProperties()
    {
        var output = new StringWriter();
        var console = new InvocationConfiguration { Output = output };

        // The Hebrew letters are code points 3 and 4, so they swap in visual order. Ranges exclude
        // their end: 7..9 is the thumb and its tone.
        Assert.Equal(0, new TextVerb().Describe().Parse(["inspect", "a (אב) 👍🏽"]).Invoke(console));
        Assert.All(
            [
                "0 1 2 4 3 5 6 7 8",
                "3..5 Hebrew level 1",
                "7..9 emoji",
                "2 Optional, 7 Optional, 9 Mandatory",
                "bmg=U+0029",
            ],
            (string expected) => Assert.Contains(expected, output.ToString())
        );
    }
}
