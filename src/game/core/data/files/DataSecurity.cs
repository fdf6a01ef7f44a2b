namespace Core.Services.Data;

/// <summary>The four digits that the scrambling key is made of. Changing them makes every save unreadable.</summary>
public readonly record struct CryptoKey(int CryptoPartA, int CryptoPartB, int CryptoPartC, int CryptoPartD);

/// <summary>Scrambles saves just enough to discourage editing them by hand. It protects no secret.</summary>
public sealed class DataSecurity(CryptoKey key)
{
    private readonly int _key = key.CryptoPartA ^ key.CryptoPartB ^ key.CryptoPartC ^ key.CryptoPartD;

    public byte[] Encrypt(byte[] text) => RosAlgorithm(text);

    public byte[] Decrypt(byte[] payload) => RosAlgorithm(payload);

    public int Crypt(int value) => value ^ _key;

    private byte[] RosAlgorithm(byte[] bytes) => Array.ConvertAll(bytes, value => (byte)(value ^ _key));
}
