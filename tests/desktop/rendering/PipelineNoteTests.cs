/*
 * Checks that a Pipeline survives the trip through its one-line text form and that PipelineNote
 * keeps a file of such lines in order across launches. A launch is played by calling Read, then
 * Saw for what was drawn, then Save. xUnit makes a new instance for each test, so each has its own
 * temporary folder, which Dispose deletes.
 */
namespace Veldrun.Desktop.Tests;

public sealed class PipelineNoteTests : IDisposable
{
    private static readonly Sampling Tiled = new(TextureFilter.Mipmapped, TextureWrap.Repeat);

    /// <summary>
    /// Tests pick these by index. Together they cover an absent sampling, a single one and four in
    /// a row.
    /// </summary>
    private static readonly Pipeline[] Examples =
    [
        new(PipelinePass.Shadow, default(SurfaceVariant) with { CutOut = true }, Tiled),
        new(PipelinePass.Opaque, new SurfaceVariant(ShaderKind.Foliage, false, false, false, false, true), null),
        new(PipelinePass.Blended, new SurfaceVariant(ShaderKind.Smoke, true, false, false, true, false), new Sampling(TextureFilter.Point, TextureWrap.Clamp)),
        new(PipelinePass.Opaque, new SurfaceVariant(ShaderKind.Dirt, true, true, true, false, false), Tiled, Tiled, new Sampling(TextureFilter.Linear, TextureWrap.Repeat), Tiled),
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("veldrun-note-").FullName;

    private string NoteFile => Path.Combine(_folder, "pipelines.txt");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_pipeline_reads_back_from_its_line()
    {
        foreach (var pipeline in Examples)
        {
            Assert.True(Pipeline.TryParse(pipeline.ToString(), out var read), pipeline.ToString());
            Assert.Equal(pipeline, read);
        }
    }

    /// <summary>
    /// A whole line has eleven fields. The rows break one thing each: no text, ten fields, twelve,
    /// an unknown pass, a number for the shader kind, a flag of 2, a sampling without its wrap, and
    /// a number for the wrap. The numbers matter because Enum.TryParse alone would accept them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Opaque Lit 1 0 0 0 0 Mipmapped/Repeat - -")]
    [InlineData("Opaque Lit 1 0 0 0 0 Mipmapped/Repeat - - - -")]
    [InlineData("Sideways Lit 1 0 0 0 0 - - - -")]
    [InlineData("Opaque 42 1 0 0 0 0 - - - -")]
    [InlineData("Opaque Lit 2 0 0 0 0 - - - -")]
    [InlineData("Opaque Lit 1 0 0 0 0 Mipmapped - - -")]
    [InlineData("Opaque Lit 1 0 0 0 0 Mipmapped/9 - - -")]
    public void A_damaged_line_is_refused(string line) => Assert.False(Pipeline.TryParse(line, out _));

    [Fact]
    public void Saving_keeps_what_another_launch_wrote_meanwhile_and_skips_damaged_lines()
    {
        var mine = PipelineNote.Read(NoteFile);
        mine.Saw(Examples[0]);
        mine.Saw(Examples[1]);
        mine.Saw(Examples[0]);

        // Read while the file does not exist yet, so neither launch knows of the other's
        // pipelines.
        var theirs = PipelineNote.Read(NoteFile);
        theirs.Saw(Examples[2]);
        theirs.Save();
        File.AppendAllText(NoteFile, "not a pipeline\n");

        mine.Save();
        // What the file already held comes first, then this launch's own in the order seen, with
        // the repeated Examples[0] kept once.
        Assert.Equal([Examples[2], Examples[0], Examples[1]], PipelineNote.Read(NoteFile).Known);
    }

    [Fact]
    public void A_launch_that_drew_nothing_new_writes_nothing()
    {
        var note = PipelineNote.Read(NoteFile);
        note.Save();
        Assert.False(File.Exists(NoteFile));

        note.Saw(Examples[3]);
        note.Save();
        var written = File.GetLastWriteTimeUtc(NoteFile);
        // Set back an hour so that a rewrite would show even where file times are coarse.
        File.SetLastWriteTimeUtc(NoteFile, written.AddHours(-1));

        var again = PipelineNote.Read(NoteFile);
        again.Saw(Examples[3]);
        again.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(NoteFile));
    }
}
