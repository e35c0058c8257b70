namespace Gullcrest.SaveFormat.Tests;

// Inside the namespace so the game's records win over the mirrors of the same name.
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Gullcrest.Game.Core.SaveData;

/// <summary>The class library's binary serializer, the reference the save files are checked against, and our own codec side by side.</summary>
internal static class Serializer
{
    public static byte[] Reference(object graph, SerializationBinder? binder = null)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object ReferenceRead(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));

    public static byte[] Ours(SaveDataManager.Data record, string libraryName) =>
        (byte[])Generic(nameof(SaveRecordFile.Encode), record.GetType()).Invoke(null, [record, libraryName])!;

    public static SaveDataManager.Data OursRead(byte[] bytes, Type recordType) =>
        (SaveDataManager.Data)Generic(nameof(SaveRecordFile.Decode), recordType).Invoke(null, [new MemoryStream(bytes)])!;

    /// <summary>Fails at the first differing byte, naming its offset.</summary>
    public static void AssertSameBytes(byte[] expected, byte[] actual)
    {
        var length = Math.Min(expected.Length, actual.Length);
        for (var i = 0; i < length; i++)
            Assert.True(expected[i] == actual[i], $"bytes differ at offset {i}: {expected[i]:X2} vs {actual[i]:X2}");
        Assert.Equal(expected.Length, actual.Length);
    }

    private static System.Reflection.MethodInfo Generic(string name, Type recordType) =>
        typeof(SaveRecordFile).GetMethod(name)!.MakeGenericMethod(recordType);
}
