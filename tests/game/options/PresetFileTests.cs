/*
 * Exercises the preset text format and the file import and export built on it. Build and Parse are
 * tried on plain strings, while Import and Export go through the headless host. For those, the
 * chosen path is queued in host.Outside.FileAnswers before the call, and the status is read from
 * the callback after a host step. Together the tests hold that a refused file changes nothing and
 * that a bad value costs only its own setting.
 */
using HALDENGameOptions;

namespace Brightmoor.Game.Tests;

public sealed class PresetFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnExportedFileReadsBackAsItWasWritten()
    {
        var text = GO_GraphicsPresetIO.Build(null);
        Assert.StartsWith(GO_GraphicsPresetIO.HEADER + Environment.NewLine + "FORMAT_VERSION=1", text);
        Assert.Contains("TEXTURE_QUALITY=1" + Environment.NewLine + "INTERIOR_MAPPING=0", text);

        // All 19 values must come back with nothing unknown or missing, so an option added to only
        // one of Build and Parse shows up here.
        var status = GO_GraphicsPresetIO.Parse(text, out var values, out var unknown, out var missing);
        Assert.Equal(GO_PresetFileStatus.Ok, status);
        Assert.Equal(19, values.Count);
        Assert.Empty(unknown);
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\u009f\u0092\u0096\u0001")]
    [InlineData("Some other file\nBLOOM=1")]
    public void WhatIsNotAPresetIsRefused(string text) =>
        Assert.Equal(GO_PresetFileStatus.NotAPresetFile, GO_GraphicsPresetIO.Parse(text, out _, out _, out _));

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1,5")]
    public void ANumberThatIsNotPlainIsMissing(string value)
    {
        // The text mixes what hand editing leaves behind: a blank first line, an indented header,
        // both kinds of line ending, a comment and spaces around the equals sign. Parsing must get
        // past all of it, since SHADOWS is still read as 2 and only BRIGHT is unknown.
        var text = $"\n  {GO_GraphicsPresetIO.HEADER}\r\n# hand-edited\nBLOOM = {value}\nSHADOWS=2\r\nBRIGHT=1\n";
        var status = GO_GraphicsPresetIO.Parse(text, out var values, out var unknown, out var missing);
        Assert.Equal(GO_PresetFileStatus.NewerFile, status);
        Assert.Equal(["BRIGHT"], unknown);
        Assert.Contains("BLOOM", missing);
        Assert.Equal(2f, values["SHADOWS"]);
    }

    [Fact]
    public void ImportingSetsOnlyWhatTheFileHoldsAndSavesThePage()
    {
        var page = new SceneObject("Page").Add<GO_GraphicsSettings>();
        var file = Path.Combine(App.DataFolder, "bloom.txt");
        // Version 2 is above the 1 that Build writes, so the status is NewerFile, yet BLOOM is
        // still applied and saved. TEXTURE_QUALITY is absent and must stay at 1.
        File.WriteAllText(file, GO_GraphicsPresetIO.HEADER + "\nBLOOM=1\nFORMAT_VERSION=2\n");
        host.Outside.FileAnswers.Enqueue(file);
        GO_PresetFileStatus? status = null;

        GO_GraphicsPresetIO.Import(page, result => status = result);
        host.Step();
        Assert.Equal(GO_PresetFileStatus.NewerFile, status);
        Assert.True(page.BloomEnabled);
        Assert.Equal(1f, Preferences.GetFloat("[OPTIONS] GRAPHICS/BLOOM"));
        Assert.Equal(1, page.TextureQualityIndex);
    }

    /// <summary>
    /// The last case holds real option lines without the header. Its TEXTURE_QUALITY=0 differs from
    /// the page's starting 1, so applying it by mistake would show.
    /// </summary>
    public static TheoryData<byte[], GO_PresetFileStatus> FilesThatChangeNothing =>
        new()
        {
            { [], GO_PresetFileStatus.NotAPresetFile },
            { [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0xFF, 0x10], GO_PresetFileStatus.NotAPresetFile },
            { "Some other file\nBLOOM=1\nTEXTURE_QUALITY=0\n"u8.ToArray(), GO_PresetFileStatus.NotAPresetFile },
        };

    [Theory]
    [MemberData(nameof(FilesThatChangeNothing))]
    public void ImportingWhatIsNotAPresetChangesNothing(byte[] contents, GO_PresetFileStatus expected)
    {
        var page = new SceneObject("Page").Add<GO_GraphicsSettings>();
        // ToArray takes the values now; a lazy query would be run after the import and compare the
        // page with itself.
        var before = page.Options.Select(option => option.Value).ToArray();
        var file = Path.Combine(App.DataFolder, "not-a-preset.bin");
        File.WriteAllBytes(file, contents);
        host.Outside.FileAnswers.Enqueue(file);
        GO_PresetFileStatus? status = null;

        GO_GraphicsPresetIO.Import(page, result => status = result);
        host.Step();
        Assert.Equal(expected, status);
        Assert.Equal(before, page.Options.Select(option => option.Value).ToArray());
        // A refused import must not save the page either, so the key may not exist at all.
        Assert.False(Preferences.Has("[OPTIONS] GRAPHICS/BLOOM"));
    }

    [Fact]
    public void AValueThatIsNotANumberKeepsItsSetting()
    {
        var page = new SceneObject("Page").Add<GO_GraphicsSettings>();
        var file = Path.Combine(App.DataFolder, "hand-edited.txt");
        // NaN is the value under test. BLOOM stands after it to show that reading goes on past the
        // bad line.
        File.WriteAllText(file, GO_GraphicsPresetIO.HEADER + "\nFORMAT_VERSION=1\nTEXTURE_QUALITY=NaN\nBLOOM=1\n");
        host.Outside.FileAnswers.Enqueue(file);

        GO_GraphicsPresetIO.Import(page, _ => { });
        host.Step();
        Assert.Equal(1, page.TextureQualityIndex);
        Assert.True(page.BloomEnabled);
    }

    [Fact]
    public void AFileThatCantBeWrittenIsReportedAsSuch()
    {
        // The folder in this path is never created, which makes the write fail.
        host.Outside.FileAnswers.Enqueue(Path.Combine(App.DataFolder, "missing folder", "preset.txt"));
        GO_PresetFileStatus? status = null;
        using var log = new LogCapture();

        GO_GraphicsPresetIO.Export(null, result => status = result);
        host.Step();
        Assert.Equal(GO_PresetFileStatus.WriteFailed, status);
        Assert.Contains(log.Errors, error => error.StartsWith("[Graphics Preset] Could not write the preset file"));
    }
}
