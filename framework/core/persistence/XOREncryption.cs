using System.Text;

/// <summary>Scrambles texts with a repeating key. It keeps a casual reader out of the saved records, and no more.</summary>
public static class XOREncryption
{
    public static readonly string SessionKey = Guid.NewGuid().ToString();

    public static string Encrypt(string value, string key) =>
        Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Encoding.UTF8.GetBytes(key)));

    public static string Decrypt(string value, string key) =>
        Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Encoding.UTF8.GetBytes(key)));

    /// <summary>Changes the data in place and returns it; doing so twice restores it.</summary>
    public static byte[] Encode(byte[] data, byte[] key)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] ^= key[i % key.Length];
        return data;
    }
}
