/*
 * Mutates one well-filled sample of each save kind and loads every result through its real
 * manager. Targets lists the kinds; each Target holds the encoded sample, a way to set extreme
 * values in it, and a load that returns the range breaches of the accepted record. Try runs one
 * load, measures it and sorts it by its log messages into rejected, repaired or accepted. Results
 * gather in one Figures object, which the test prints and checks at the end, so a single problem
 * does not stop the run.
 */
extern alias mirrors;

using System.Diagnostics;
using System.Reflection;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using mirrors::Gullcrest.SaveFormat.Mirrors;
using Xunit.Abstractions;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>
/// Thousands of seeded mutations of well-filled files of every record: whatever the bytes say, loading never
/// throws, never stalls, never allocates without bound, and what it accepts lies inside the declared ranges.
/// </summary>
public sealed class LoadFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// With eight targets this makes 3200 loads, half from byte mutations and half from extreme
    /// values.
    /// </summary>
    private const int TriesPerFile = 400;
    /// <summary>
    /// The limit applies to each single load, not to the whole run.
    /// </summary>
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(1);
    // The largest sample is a few kilobytes; a load that needs more than this is building what the bytes announce.
    private const long AllocationBudget = 16 << 20;

    /// <summary>
    /// These serve twice: as field values, and as raw bytes written anywhere in a file, where they
    /// may land on a length or a count.
    /// </summary>
    private static readonly int[] ExtremeInts = [int.MinValue, -1, 0, 50_000_000, int.MaxValue];
    private static readonly double[] ExtremeDoubles = [double.NaN, double.NegativeInfinity, double.PositiveInfinity, -1e300, double.MaxValue];

    private readonly SaveFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void Mutated_files_load_without_escaping_stalling_or_ballooning_and_accepted_records_hold_their_ranges()
    {
        // One seeded generator feeds all mutations in order, so a run repeats exactly, but adding
        // a target or changing the number of tries shifts the mutations that follow.
        var random = new Random(20);
        var figures = new Figures();
        foreach (var target in Targets())
            for (var i = 0; i < TriesPerFile; i++) Try(target, i % 2 == 0 ? Mutate(target.Sample, random) : target.WithExtremeValues(random), figures);

        // Printed before the checks, so the figures are there when one of them fails.
        output.WriteLine($"tries {figures.Tries}, rejected {figures.Rejected}, repaired {figures.Repaired}, accepted {figures.Accepted}; " +
                         $"slowest load {figures.Slowest.TotalMilliseconds:F1} ms, largest allocation {figures.LargestAllocation / 1024} KB");
        Assert.Empty(figures.Problems);
        // Mutations that all fail to parse, or all parse, would test neither side.
        Assert.InRange(figures.Rejected, figures.Tries / 10, figures.Tries * 9 / 10);
        // At least a tenth must be repaired, 320 of 3200, or the extreme values would not be
        // reaching the range checks.
        Assert.InRange(figures.Repaired, figures.Tries / 10, figures.Tries);
    }

    private void Try(Target target, byte[] file, Figures figures)
    {
        // Clearing the folder removes the copies left by the previous try, which could otherwise
        // be loaded in place of this file or change what is logged.
        foreach (var path in Directory.GetFileSystemEntries(saves.Folder.Path)) File.Delete(path);
        saves.Write(target.FileName, file);
        using var log = Log.Capture();
        // Counts allocations of this thread only; the file is written beforehand, so the figure
        // belongs to the load and its range check.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        IReadOnlyList<string> breaches;
        try
        {
            breaches = target.LoadAndCheck(saves.Folder, saves.Clock);
        }
        catch (Exception e)
        {
            // An escaped exception is recorded as a problem and leaves the counts untouched, so
            // Tries stays the sum of rejected, repaired and accepted.
            figures.Problems.Add($"{target.FileName}: {e.GetType().Name} escaped: {e.Message}");
            return;
        }
        var elapsed = clock.Elapsed;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        figures.Tries++;
        figures.Slowest = elapsed > figures.Slowest ? elapsed : figures.Slowest;
        figures.LargestAllocation = Math.Max(figures.LargestAllocation, allocated);
        if (elapsed > LoadLimit) figures.Problems.Add($"{target.FileName}: a load took {elapsed.TotalMilliseconds} ms");
        if (allocated > AllocationBudget) figures.Problems.Add($"{target.FileName}: a load allocated {allocated} bytes");
        if (breaches.Count > 0) figures.Problems.Add($"{target.FileName}: accepted out of range: {string.Join("; ", breaches)}");

        // Rejection is tested first, so a load that logs both a failure and a repair counts once,
        // as rejected.
        if (log.Contains($"Could not load {saves.PathOf(target.FileName)}:")) figures.Rejected++;
        else if (log.Contains("Repaired ") || log.Contains("whose values all hold")) figures.Repaired++;
        else figures.Accepted++;
    }

    /// <summary>
    /// Applies one of six equally likely damages to a copy of the sample, which must not be empty
    /// because a position inside it is drawn first.
    /// </summary>
    private static byte[] Mutate(byte[] sample, Random random)
    {
        var file = sample.ToList();
        var at = random.Next(file.Count);
        switch (random.Next(6))
        {
            case 0:
                // One to three bytes are XORed with 1 to 255. Zero is excluded because it would
                // leave the byte as it was.
                for (var flips = random.Next(1, 4); flips > 0; flips--) file[random.Next(file.Count)] ^= (byte)random.Next(1, 256);
                break;
            case 1:
                Overwrite(file, at, BitConverter.GetBytes(ExtremeInts[random.Next(ExtremeInts.Length)]));
                break;
            case 2:
                Overwrite(file, at, BitConverter.GetBytes(ExtremeDoubles[random.Next(ExtremeDoubles.Length)]));
                break;
            case 3:
                // Cuts the file at a random point; position 0 leaves it empty.
                file.RemoveRange(at, file.Count - at);
                break;
            case 4:
                var noise = new byte[random.Next(1, 17)];
                random.NextBytes(noise);
                file.InsertRange(at, noise);
                break;
            default:
                // Repeats a stretch of 1 to 63 bytes at another place. The length is cut at the
                // end of the file: starting five bytes before it, at most five are copied.
                var from = random.Next(file.Count);
                file.InsertRange(at, file.GetRange(from, Math.Min(random.Next(1, 64), file.Count - from)));
                break;
        }
        return file.ToArray();
    }

    private static void Overwrite(List<byte> file, int at, byte[] bytes)
    {
        // Stops at the end of the file, so its length stays the same: eight bytes written three
        // from the end change only those three.
        for (var i = 0; i < bytes.Length && at + i < file.Count; i++) file[at + i] = bytes[i];
    }

    /// <summary>
    /// The samples come from one shared set, and each target takes the first record of its own type
    /// from it.
    /// </summary>
    private static IEnumerable<Target> Targets()
    {
        var samples = SampleRecords.WellFilled().ToArray();
        yield return Target.Of(samples, PersistentCurrencyDataManager.FileName, (f, n, c) => new PersistentCurrencyDataManager(f, n, c));
        yield return Target.Of(samples, AdventureDataManager.FileName, (f, n, c) => new AdventureDataManager(f, n, c));
        yield return Target.Of(samples, ApplicationUseDataManager.FileName, (f, n, c) => new ApplicationUseDataManager(f, n, c));
        yield return Target.Of(samples, StatisticsDataManager.FileName, (f, n, c) => new StatisticsDataManager(f, n, c));
        yield return Target.Of(samples, SettingsDataManager.FileName, (f, n, c) => new SettingsDataManager(f, n, c));
        yield return Target.Of(samples, InventoryDataManager.FileName, (f, n, c) => new InventoryDataManager(f, n, c));
        yield return Target.Of(samples, RouletteDataManager.FileName, (f, n, c) => new RouletteDataManager(f, n, c));
        yield return Target.Of(samples, MissionsDataManager.FileName, (f, n, c) => new MissionsDataManager(f, n, c));
    }

    /// <summary>
    /// A mutation that keeps the file well formed: one to three numeric fields of the record, or entries of its
    /// number arrays and maps, set to extreme values. Byte mutations of a file of names and structure rarely parse.
    /// </summary>
    private static void SetExtremeValues(object record, Random random)
    {
        // Extreme is called here just to ask whether a type is supported, yet it still draws from
        // the generator. Adding a numeric field to a record therefore changes the mutations that
        // follow.
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => Extreme(field.FieldType, random, out _) || field.GetValue(record) is System.Collections.IDictionary or Array).ToArray();
        // The same field can be drawn more than once, so fewer than the chosen number may end up
        // changed.
        for (var changes = random.Next(1, 4); changes > 0 && fields.Length > 0; changes--)
        {
            var field = fields[random.Next(fields.Length)];
            switch (field.GetValue(record))
            {
                // An empty map or array matches neither of the first two cases and falls to the
                // default, where Extreme refuses its type and this change does nothing.
                case System.Collections.IDictionary { Count: > 0 } map:
                    var key = map.Keys.Cast<object>().ElementAt(random.Next(map.Count));
                    // Only the value is changed and the key stays; an entry with a null value or
                    // one of an unsupported type is left alone.
                    if (map[key] is { } value && Extreme(value.GetType(), random, out var extremeValue)) map[key] = extremeValue;
                    break;
                case Array { Length: > 0 } array:
                    if (Extreme(array.GetType().GetElementType()!, random, out var extremeItem)) array.SetValue(extremeItem, random.Next(array.Length));
                    break;
                default:
                    if (Extreme(field.FieldType, random, out var extreme)) field.SetValue(record, extreme);
                    break;
            }
        }
    }

    /// <summary>
    /// Gives a boxed extreme value of the asked type, or null and false for types other than int,
    /// long, double and enums. Enums are built from the extreme integers, so they can hold numbers
    /// that no member declares.
    /// </summary>
    private static bool Extreme(Type type, Random random, out object? value)
    {
        value = type == typeof(int) ? ExtremeInts[random.Next(ExtremeInts.Length)]
            : type == typeof(long) ? (object)(random.Next(2) == 0 ? long.MinValue : long.MaxValue)
            : type == typeof(double) ? ExtremeDoubles[random.Next(ExtremeDoubles.Length)]
            : type.IsEnum ? Enum.ToObject(type, ExtremeInts[random.Next(ExtremeInts.Length)])
            : null;
        return value is not null;
    }

    /// <summary>One kind of save file: a well-filled sample of it, and a load that says what the loaded record breaks.</summary>
    private sealed record Target(
        string FileName, byte[] Sample, Func<Random, byte[]> ExtremeValues, Func<DataFolder, TimeProvider, IReadOnlyList<string>> LoadAndCheck)
    {
        public byte[] WithExtremeValues(Random random) => ExtremeValues(random);

        public static Target Of<TData>(SaveDataManager.Data[] samples, string fileName, Func<DataFolder, string, TimeProvider, SaveDataManager<TData>> create)
            where TData : SaveDataManager.Data, new()
        {
            // Encoded once and shared by all tries of this target; First throws if the sample set
            // has no record of this type.
            var sample = SaveRecordFile.Encode(samples.OfType<TData>().First(), SaveDataManager.LibraryName);
            return new(fileName, sample,
                random =>
                {
                    // Each try decodes its own record, so extreme values set in one do not carry
                    // over into the next.
                    var record = SaveRecordFile.Decode<TData>(new MemoryStream(sample));
                    SetExtremeValues(record, random);
                    return SaveRecordFile.Encode(record, SaveDataManager.LibraryName);
                },
                (folder, clock) => SaveRecordKinds.Ranges<TData>().Breaches(create(folder, fileName, clock).Data));
        }
    }

    /// <summary>
    /// A mutable class, so that Try can add to the same totals on each call.
    /// </summary>
    private sealed class Figures
    {
        public int Tries;
        public int Rejected;
        public int Repaired;
        public int Accepted;
        public TimeSpan Slowest;
        public long LargestAllocation;
        public List<string> Problems { get; } = [];
    }
}
