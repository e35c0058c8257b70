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

    private protected override byte[] Encode(Data record) => SaveRecordFile.Encode((TData)record, LibraryName);

    private protected override Data Decode(Stream stream) => SaveRecordFile.Decode<TData>(stream);
}
