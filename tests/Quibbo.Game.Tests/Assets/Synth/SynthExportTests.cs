/*
 * Exports every clip to a fresh temporary folder, then reads each file back and compares its WAV
 * header with the ClipStats the export returned. The same stats make a table in the test output.
 * The folder is deleted whether the checks pass or fail, while an environment variable can ask for
 * a second export that stays.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Quibbo.Game.Assets.Synth;
using Xunit.Abstractions;

namespace Quibbo.Game.Tests.Assets.Synth;

public class SynthExportTests(ITestOutputHelper output)
{
    [Fact]
    public void ExportAll_writes_a_playable_wav_for_every_clip()
    {
        string dir = Path.Combine(Path.GetTempPath(), "quibbo-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            IReadOnlyList<ClipStats> stats = SynthSoundBank.ExportAll(dir);

            Assert.Equal(SynthSoundBank.Names.Count, stats.Count);
            var table = new StringBuilder("clip                 seconds   peak dB   rms dB\n");
            foreach (ClipStats s in stats)
            {
                byte[] wav = File.ReadAllBytes(Path.Combine(dir, s.Name + ".wav"));
                Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
                Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
                // Offsets 22, 24 and 34 hold the channel count, sample rate and bits per sample.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
                Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
                int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
                // The header is 44 bytes and the samples fill the rest, so an extra chunk in the
                // file would fail here.
                Assert.Equal(wav.Length - 44, dataBytes);
                // A 16-bit mono sample takes two bytes: half a second is 22050 samples and 44100
                // bytes. Rounding absorbs the small error of going through seconds.
                Assert.Equal((int)Math.Round(s.Seconds * 44100) * 2, dataBytes);
                table.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,-20} {1,7:F3} {2,9:F1} {3,8:F1}", s.Name, s.Seconds, s.PeakDb, s.RmsDb));
            }
            output.WriteLine(table.ToString());
            // Keep a copy for listening when asked to.
            string? keep = Environment.GetEnvironmentVariable("QUIBBO_SOUND_EXPORT");
            if (!string.IsNullOrEmpty(keep)) SynthSoundBank.ExportAll(keep);
        }
        finally
        {
            // The export can fail before the folder exists, and deleting a missing folder would
            // throw and hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
