using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// The drawing batch with several vertex buffers taken in turn. With the single default buffer, every
/// flush inside a frame (a clip change, a full batch) must wait until the renderer has finished reading
/// the buffer before refilling it; with a software renderer that wait costs most of the frame.
/// </summary>
public sealed unsafe class VertexBufferRing : IDisposable
{
    public const int BufferCount = 8;
    public const int QuadsPerBuffer = 8192;

    // The native side keeps a pointer to the batch, so it lives outside the moving managed heap.
    private readonly RenderBatch* batch;

    public VertexBufferRing()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(BufferCount, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
    }
}
