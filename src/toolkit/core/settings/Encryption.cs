using System.Security.Cryptography;
using System.Text;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Deciphers the SDK key table: AES-256 in CBC mode, with the deployment's key and vector.</summary>
public static class Encryption
{
    public static string AESDecryption(string base64)
    {
        var deployment = DeploymentSettings.Instance;
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(deployment.KeyTableKey);
        var plain = aes.DecryptCbc(Convert.FromBase64String(base64), Encoding.ASCII.GetBytes(deployment.KeyTableIv));
        return Encoding.ASCII.GetString(plain);
    }
}
