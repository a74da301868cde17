/*
 * Holds one OpenGL buffer whose id stays the same while Fill replaces its contents and size, so a
 * vertex array that points at it remains valid.
 */
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>A vertex buffer that is filled anew for every pass.</summary>
internal sealed unsafe class StreamBuffer : IDisposable
{
    private readonly uint id = Rlgl.LoadVertexBuffer(null, 1, true);

    public void Bind() => Rlgl.EnableVertexBuffer(id);

    public void Fill<T>(ReadOnlySpan<T> elements)
        where T : unmanaged
    {
        // After an empty span the buffer still holds the elements of an earlier fill.
        if (elements.IsEmpty)
            return;
        Bind();
        fixed (T* first = elements)
            Gl.BufferData(Gl.ArrayBuffer, elements.Length * sizeof(T), first, Gl.StreamDraw);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
