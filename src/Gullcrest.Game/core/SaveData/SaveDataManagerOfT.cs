using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>A data manager whose record is a <typeparamref name="TData"/>.</summary>
public abstract class SaveDataManager<TData> : SaveDataManager where TData : SaveDataManager.Data, new()
{
    protected SaveDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock)
        : base(dataFolder, fileName, clock)
    {
    }

    /// <summary>The record; callers change its fields in place and nothing is written until <see cref="SaveDataManager.SaveData"/>.</summary>
    public new TData Data => (TData)data;

    private static RangeTable<TData> Ranges => SaveRecordKinds.Ranges<TData>();

    private protected override byte[] Encode(Data record) => SaveRecordFile.Encode((TData)record, LibraryName);

    private protected override Data Decode(byte[] bytes) => SaveRecordFile.Decode<TData>(new MemoryStream(bytes, writable: false));

    private protected override IReadOnlyList<string> Breaches(Data record) => Ranges.Breaches((TData)record);

    private protected override (IReadOnlyList<string> Repairs, IReadOnlyList<string> Notes) Repair(Data record, Data? lastGood) =>
        Ranges.Repair((TData)record, (TData?)lastGood);
}
