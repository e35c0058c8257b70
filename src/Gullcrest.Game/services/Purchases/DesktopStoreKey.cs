using System.Security.Cryptography;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>
/// The desktop store's signing key: made on the first start with a data folder and kept only there, readable by
/// the player alone. A key file that cannot be read is kept aside and a new key is made.
/// </summary>
public static class DesktopStoreKey
{
    public const string FileName = "store-signing-key.pem";

    public static ECDsa LoadOrCreate(DataFolder folder)
    {
        var path = folder.PathFor(FileName);
        var key = ECDsa.Create();
        if (File.Exists(path))
        {
            try
            {
                key.ImportFromPem(File.ReadAllText(path));
                return key;
            }
            catch (Exception e) when (e is ArgumentException or CryptographicException)
            {
                File.Copy(path, path + ".damaged", overwrite: true);
                Log.Error($"The store key {path} could not be read ({e.Message}); it is kept as {path}.damaged and a new key is made.");
            }
        }
        key.GenerateKey(ECCurve.NamedCurves.nistP256);
        SafeFile.WriteAllText(path, key.ExportPkcs8PrivateKeyPem());
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return key;
    }
}
