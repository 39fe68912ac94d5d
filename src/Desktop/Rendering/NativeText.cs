using System.Runtime.InteropServices;
using System.Text;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// One reusable native buffer that text is encoded into as null-terminated UTF-8 before it goes to Raylib: its
/// string overloads allocate and free a native copy on every call, which would be several per text per frame.
/// </summary>
internal sealed unsafe class NativeText : IDisposable
{
    private byte* buffer;
    private int capacity;

    /// <summary>The text as a C string, valid until the next call.</summary>
    public sbyte* Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > capacity)
        {
            var size = Math.Max(needed, Math.Max(256, capacity * 2));
            buffer = (byte*)NativeMemory.Realloc(buffer, (nuint)size);
            capacity = size;
        }
        var written = Encoding.UTF8.GetBytes(text, new Span<byte>(buffer, capacity - 1));
        buffer[written] = 0;
        return (sbyte*)buffer;
    }

    public void Dispose()
    {
        NativeMemory.Free(buffer);
        buffer = null;
        capacity = 0;
    }
}
