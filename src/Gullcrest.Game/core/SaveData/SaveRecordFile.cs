using System.Formats.Nrbf;
using Gullcrest.Engine.Storage.Nrbf;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>Turns a save record into the bytes of its file and back.</summary>
public static class SaveRecordFile
{
    /// <summary>The file's bytes, with the record classes in the library named <paramref name="libraryName"/>.</summary>
    public static byte[] Encode<TData>(TData record, string libraryName) where TData : SaveDataManager.Data, new()
    {
        var root = (NrbfObject)SaveRecordKinds.Layout<TData>().Encode(record)!;
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, root, libraryName);
        return stream.ToArray();
    }

    /// <summary>
    /// Reads a file that must hold a <typeparamref name="TData"/> under its own class name, whatever library
    /// the file names. Damaged bytes and records of another shape fail; nothing is repaired here.
    /// </summary>
    public static TData Decode<TData>(Stream stream) where TData : SaveDataManager.Data, new()
    {
        var layout = SaveRecordKinds.Layout<TData>();
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        try
        {
            return layout.Decode(root)!;
        }
        catch (SaveFormatException e) when (e.Path.Length > 0)
        {
            throw e.Within(layout.Name);
        }
    }
}
