namespace Gullcrest.Benchmarks;

// Inside the namespace so the game's records win over the mirrors of the same name.
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.SaveFormat.Mirrors;

/// <summary>
/// Saving and loading all eight well-filled records in memory with our codec, beside the class library's binary
/// serializer on the same records' mirrors. Disk writes cost the same either way and are left out.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SaveDataBenchmarks
{
    private Func<byte[]>[] encoders = [];
    private Func<byte[], SaveDataManager.Data>[] decoders = [];
    private byte[][] ourFiles = [];
    private object[] mirrors = [];
    private byte[][] referenceFiles = [];

    [GlobalSetup]
    public void Setup()
    {
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        var records = SampleRecords.WellFilled().ToArray();
        encoders = records.Select(record => Typed<Func<byte[]>>(nameof(Encoder), record)).ToArray();
        decoders = records.Select(record => Typed<Func<byte[], SaveDataManager.Data>>(nameof(Decoder), record)).ToArray();
        ourFiles = encoders.Select(encode => encode()).ToArray();
        mirrors = records.Select(record => MirrorCopy.ToMirror(record)!).ToArray();
        referenceFiles = mirrors.Select(Serialize).ToArray();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Save")]
    public int BinaryFormatterSerialize() => mirrors.Sum(mirror => Serialize(mirror).Length);

    [Benchmark, BenchmarkCategory("Save")]
    public int OursSave() => encoders.Sum(encode => encode().Length);

    [Benchmark(Baseline = true), BenchmarkCategory("Load")]
    public int BinaryFormatterDeserialize() =>
        referenceFiles.Count(file => new BinaryFormatter().Deserialize(new MemoryStream(file)) is not null);

    [Benchmark, BenchmarkCategory("Load")]
    public int OursLoad() => ourFiles.Zip(decoders).Count(pair => pair.Second(pair.First) is not null);

    private static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    // Binds the generic codec to each record's own type once, outside the measured code.
    private static T Typed<T>(string factory, SaveDataManager.Data record) =>
        (T)typeof(SaveDataBenchmarks).GetMethod(factory, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(record.GetType()).Invoke(null, [record])!;

    private static Func<byte[]> Encoder<TData>(TData record) where TData : SaveDataManager.Data, new() =>
        () => SaveRecordFile.Encode(record, MirrorCopy.LibraryName);

    private static Func<byte[], SaveDataManager.Data> Decoder<TData>(TData record) where TData : SaveDataManager.Data, new() =>
        bytes => SaveRecordFile.Decode<TData>(new MemoryStream(bytes));
}
