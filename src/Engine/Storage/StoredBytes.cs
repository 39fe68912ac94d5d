namespace Marblefall.Engine.Storage;

/// <summary>Small helpers shared by the stores' readers.</summary>
public static class StoredBytes
{
    /// <summary><paramref name="bytes"/> without a leading UTF-8 byte-order mark, which editors may add and JSON readers refuse.</summary>
    public static ReadOnlyMemory<byte> WithoutBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsMemory(3) : bytes;
}
