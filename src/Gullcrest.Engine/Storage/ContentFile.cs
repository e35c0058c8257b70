using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gullcrest.Engine.Storage;

/// <summary>A content file that could not be read: names the file and the field at fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string problem, Exception? inner = null)
        : base($"Content file '{file}', field '{field}': {problem}", inner)
    {
        File = file;
        Field = field;
    }

    public string File { get; }
    public string Field { get; }
}

/// <summary>Marks a content field that a file may leave out, keeping the field's default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentOptionalAttribute : Attribute;

/// <summary>
/// Reads designer data strictly: an unknown, missing or mistyped field is an error, never a silent default.
/// Every field must be written unless it is marked <see cref="ContentOptionalAttribute"/>.
/// </summary>
public static class ContentFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireUnmarkedMembers } },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private static void RequireUnmarkedMembers(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in typeInfo.Properties)
            if (property.AttributeProvider?.IsDefined(typeof(ContentOptionalAttribute), inherit: true) != true && property.Set != null)
                property.IsRequired = true;
    }

    public static T Load<T>(string path)
    {
        string json;
        try
        {
            json = System.IO.File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw new ContentException(path, "(file)", e.Message, e);
        }
        return Parse<T>(json, path);
    }

    public static T Parse<T>(string json, string fileName)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                   ?? throw new ContentException(fileName, "$", "the file holds no value");
        }
        catch (JsonException e)
        {
            throw new ContentException(fileName, e.Path ?? "$", e.Message, e);
        }
    }
}
