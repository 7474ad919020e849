using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>
/// Every call of the game window into the graphics driver, from either of its threads, and the turn that each must hold.
/// </summary>
/// <remarks>
/// With a software driver two threads call the driver, and a call made while the other thread made one was seen to read
/// freed memory in the driver: now and then, and then the program died. So each call here first checks that its thread
/// holds <see cref="Turn"/>, and a call made outside a turn fails at once, every time, where it is made. A test makes sure
/// that the window calls the driver only from here. The window library's calls that only read what it keeps, or talk to
/// the display alone, are made where they are needed.
/// </remarks>
static unsafe partial class Driver
{
    public const string Library = "libGL.so.1";
    public const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;

    /// <summary>The turn to call the driver; there is one driver for the whole program.</summary>
    public static DriverTurn Turn { get; } = new();

    static void Check() => Turn.Check();

    // The window.

    public static void InitWindow(int width, int height, string title)
    {
        Check();
        Raylib.InitWindow(width, height, title);
    }

    public static void CloseWindow()
    {
        Check();
        Raylib.CloseWindow();
    }

    /// <summary>Takes the window's events, in which the window's library may set what is drawn where.</summary>
    public static void PollInputEvents()
    {
        Check();
        Raylib.PollInputEvents();
    }

    public static void SwapScreenBuffer()
    {
        Check();
        Raylib.SwapScreenBuffer();
    }

    public static void SetWindowSize(int width, int height)
    {
        Check();
        Raylib.SetWindowSize(width, height);
    }

    public static void SetWindowMinSize(int width, int height)
    {
        Check();
        Raylib.SetWindowMinSize(width, height);
    }

    public static void SetWindowPosition(int x, int y)
    {
        Check();
        Raylib.SetWindowPosition(x, y);
    }

    public static void SetWindowIcon(Raylib_cs.Image image)
    {
        Check();
        Raylib.SetWindowIcon(image);
    }

    public static void ClearWindowState(ConfigFlags flags)
    {
        Check();
        Raylib.ClearWindowState(flags);
    }

    // State.

    public static void Viewport(int x, int y, int width, int height)
    {
        Check();
        Rlgl.Viewport(x, y, width, height);
    }

    public static void SetBlendMode(BlendMode mode)
    {
        Check();
        Rlgl.SetBlendMode(mode);
    }

    public static void EnableColorBlend()
    {
        Check();
        Rlgl.EnableColorBlend();
    }

    public static void DisableColorBlend()
    {
        Check();
        Rlgl.DisableColorBlend();
    }

    public static void EnableScissorTest()
    {
        Check();
        Rlgl.EnableScissorTest();
    }

    public static void DisableScissorTest()
    {
        Check();
        Rlgl.DisableScissorTest();
    }

    public static void Scissor(int x, int y, int width, int height)
    {
        Check();
        Rlgl.Scissor(x, y, width, height);
    }

    public static void EnableDepthTest()
    {
        Check();
        Rlgl.EnableDepthTest();
    }

    public static void DisableDepthTest()
    {
        Check();
        Rlgl.DisableDepthTest();
    }

    public static void EnableDepthMask()
    {
        Check();
        Rlgl.EnableDepthMask();
    }

    public static void DisableDepthMask()
    {
        Check();
        Rlgl.DisableDepthMask();
    }

    public static void EnableBackfaceCulling()
    {
        Check();
        Rlgl.EnableBackfaceCulling();
    }

    public static void DisableBackfaceCulling()
    {
        Check();
        Rlgl.DisableBackfaceCulling();
    }

    public static void SetCullFace(int face)
    {
        Check();
        Rlgl.SetCullFace(face);
    }

    public static void ClearColor(byte red, byte green, byte blue, byte alpha)
    {
        Check();
        Rlgl.ClearColor(red, green, blue, alpha);
    }

    public static void ClearScreenBuffers()
    {
        Check();
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Sets what the window's library sets in a context as it opens it, and takes for granted ever since.</summary>
    public static void SetWindowLibraryState()
    {
        const uint GlLessOrEqual = 0x0203, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlBlend = 0x0BE2;
        const uint GlBack = 0x0405, GlCounterClockwise = 0x0901, GlCullFace = 0x0B44, GlSeamlessCubes = 0x884F;
        Check();
        glDepthFunc(GlLessOrEqual);
        glBlendFunc(GlSrcAlpha, GlOneMinusSrcAlpha);
        glEnable(GlBlend);
        glCullFace(GlBack);
        glFrontFace(GlCounterClockwise);
        glEnable(GlCullFace);
        glEnable(GlSeamlessCubes);
        glClearColor(0, 0, 0, 1);
    }

    public static int GetInteger(uint name)
    {
        Check();
        glGetIntegerv(name, out var value);
        return value;
    }

    public static string? GetString(uint name)
    {
        Check();
        return Marshal.PtrToStringUTF8(glGetString(name));
    }

    // Shaders.

    public static Shader LoadShaderFromMemory(string vertex, string fragment)
    {
        Check();
        return Raylib.LoadShaderFromMemory(vertex, fragment);
    }

    public static uint GetShaderIdDefault()
    {
        Check();
        return Rlgl.GetShaderIdDefault();
    }

    public static int GetShaderLocation(Shader shader, string name)
    {
        Check();
        return Raylib.GetShaderLocation(shader, name);
    }

    public static void EnableShader(uint shader)
    {
        Check();
        Rlgl.EnableShader(shader);
    }

    public static void SetUniform(int location, void* value, int type, int count)
    {
        Check();
        Rlgl.SetUniform(location, value, type, count);
    }

    public static void SetUniformMatrix(int location, Matrix4x4 value)
    {
        Check();
        Rlgl.SetUniformMatrix(location, value);
    }

    // Textures.

    public static uint LoadTexture(void* pixels, int width, int height, PixelFormat format, int levels)
    {
        Check();
        return Rlgl.LoadTexture(pixels, width, height, format, levels);
    }

    public static void GenTextureMipmaps(uint texture, int width, int height, PixelFormat format, int* levels)
    {
        Check();
        Rlgl.GenTextureMipmaps(texture, width, height, format, levels);
    }

    public static void TextureParameters(uint texture, int parameter, int value)
    {
        Check();
        Rlgl.TextureParameters(texture, parameter, value);
    }

    public static void UpdateTexture(uint texture, int x, int y, int width, int height, PixelFormat format, void* pixels)
    {
        Check();
        Rlgl.UpdateTexture(texture, x, y, width, height, format, pixels);
    }

    public static void UnloadTexture(uint texture)
    {
        Check();
        Rlgl.UnloadTexture(texture);
    }

    public static void EnableTexture(uint texture)
    {
        Check();
        Rlgl.EnableTexture(texture);
    }

    // Vertices.

    public static uint LoadVertexArray()
    {
        Check();
        return Rlgl.LoadVertexArray();
    }

    public static void EnableVertexArray(uint vertexArray)
    {
        Check();
        Rlgl.EnableVertexArray(vertexArray);
    }

    public static void UnloadVertexArray(uint vertexArray)
    {
        Check();
        Rlgl.UnloadVertexArray(vertexArray);
    }

    public static uint LoadVertexBuffer(void* data, int bytes, bool isDynamic)
    {
        Check();
        return Rlgl.LoadVertexBuffer(data, bytes, isDynamic);
    }

    public static uint LoadVertexBufferElement(void* data, int bytes, bool isDynamic)
    {
        Check();
        return Rlgl.LoadVertexBufferElement(data, bytes, isDynamic);
    }

    public static void UpdateVertexBuffer(uint buffer, void* data, int bytes, int offset)
    {
        Check();
        Rlgl.UpdateVertexBuffer(buffer, data, bytes, offset);
    }

    public static void UnloadVertexBuffer(uint buffer)
    {
        Check();
        Rlgl.UnloadVertexBuffer(buffer);
    }

    public static void SetVertexAttribute(uint index, int components, int type, bool isNormalised, int stride, int offset)
    {
        Check();
        Rlgl.SetVertexAttribute(index, components, type, isNormalised, stride, offset);
    }

    public static void EnableVertexAttribute(uint index)
    {
        Check();
        Rlgl.EnableVertexAttribute(index);
    }

    public static void DrawVertexArray(int offset, int count)
    {
        Check();
        Rlgl.DrawVertexArray(offset, count);
    }

    public static void DrawVertexArrayElements(int offset, int count, void* indices)
    {
        Check();
        Rlgl.DrawVertexArrayElements(offset, count, indices);
    }

    // Framebuffers.

    public static uint LoadFramebuffer()
    {
        Check();
        return Rlgl.LoadFramebuffer();
    }

    public static void FramebufferAttach(
        uint framebuffer, uint buffer, FramebufferAttachType attachment, FramebufferAttachTextureType kind, int level)
    {
        Check();
        Rlgl.FramebufferAttach(framebuffer, buffer, attachment, kind, level);
    }

    public static void EnableFramebuffer(uint framebuffer)
    {
        Check();
        Rlgl.EnableFramebuffer(framebuffer);
    }

    public static void DisableFramebuffer()
    {
        Check();
        Rlgl.DisableFramebuffer();
    }

    public static void BindFramebuffer(uint target, uint framebuffer)
    {
        Check();
        glBindFramebuffer(target, framebuffer);
    }

    public static void GenFramebuffers(uint[] framebuffers)
    {
        Check();
        glGenFramebuffers(framebuffers.Length, framebuffers);
    }

    public static void DeleteFramebuffers(uint[] framebuffers)
    {
        Check();
        glDeleteFramebuffers(framebuffers.Length, framebuffers);
    }

    public static void AttachRenderbuffer(uint target, uint attachment, uint renderbuffer)
    {
        Check();
        glFramebufferRenderbuffer(target, attachment, Renderbuffer, renderbuffer);
    }

    public static uint NewRenderbuffer()
    {
        Check();
        glGenRenderbuffers(1, out var buffer);
        return buffer;
    }

    /// <summary>Gives a renderbuffer storage of a size and format, with a number of samples for each pixel.</summary>
    public static void StoreRenderbuffer(uint buffer, int samples, uint format, int width, int height)
    {
        Check();
        glBindRenderbuffer(Renderbuffer, buffer);
        glRenderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
    }

    /// <summary>Copies a framebuffer into the window, averaging any samples, through the context current on this thread.</summary>
    public static void CopyIntoWindow(uint framebuffer, int width, int height)
    {
        const uint ColorBuffer = 0x4000, Nearest = 0x2600;
        Check();
        glBindFramebuffer(ReadFramebuffer, framebuffer);
        glBindFramebuffer(DrawFramebuffer, 0);
        glBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer, Nearest);
        glBindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>Reads the window's pixels back, bottom row first, into a block that <see cref="Raylib.MemFree"/> frees.</summary>
    public static byte* ReadScreenPixels(int width, int height)
    {
        Check();
        return Rlgl.ReadScreenPixels(width, height);
    }

    // Handing work over.

    /// <summary>Lets the driver start painting what it was given so far.</summary>
    public static void Flush()
    {
        Check();
        glFlush();
    }

    /// <summary>A fence that is passed once all that was handed to the driver before it is painted.</summary>
    public static nint Fence()
    {
        const uint GlSyncGpuCommandsComplete = 0x9117;
        Check();
        return glFenceSync(GlSyncGpuCommandsComplete, 0);
    }

    /// <summary>
    /// Waits until a fence that was flushed is passed, or for as long as given; whether it was passed. The one call here that
    /// needs no turn: a wait reads only the fence, and the driver's own threads pass it, so that a thread waiting in its turn
    /// would keep the other out of the driver for a whole frame's painting.
    /// </summary>
    public static bool WaitFor(nint fence, TimeSpan longest)
    {
        const uint AlreadySignalled = 0x911A, ConditionSatisfied = 0x911C;
        var answer = glClientWaitSync(fence, 0, (ulong)(longest.Ticks * TimeSpan.NanosecondsPerTick));
        return answer is AlreadySignalled or ConditionSatisfied;
    }

    public static void DeleteFence(nint fence)
    {
        Check();
        glDeleteSync(fence);
    }

    // Contexts.

    public static (nint Display, nint Drawable, nint Context) CurrentContext()
    {
        Check();
        return (glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
    }

    /// <summary>A new context with the same configuration as one given, sharing its textures and buffers; 0 if none.</summary>
    public static nint NewSharingContext(nint display, nint context)
    {
        const int GlxFbConfigId = 0x8013, GlxScreen = 0x800C, GlxRgbaType = 0x8014;
        Check();
        if (glXQueryContext(display, context, GlxFbConfigId, out var configId) != 0
            || glXQueryContext(display, context, GlxScreen, out var screen) != 0)
            return 0;

        int* wanted = stackalloc int[] { GlxFbConfigId, configId, 0 };
        var configs = glXChooseFBConfig(display, screen, wanted, out var count);
        var shared = configs != 0 && count > 0 ? glXCreateNewContext(display, *(nint*)configs, GlxRgbaType, context, direct: 1) : 0;
        if (configs != 0)
            XFree(configs);
        return shared;
    }

    /// <summary>Makes a context current on this thread, drawing into a drawable; both 0 leave this thread without one.</summary>
    public static bool MakeCurrent(nint display, nint drawable, nint context)
    {
        Check();
        return glXMakeContextCurrent(display, drawable, drawable, context) != 0;
    }

    public static void DestroyContext(nint display, nint context)
    {
        Check();
        glXDestroyContext(display, context);
    }

    [LibraryImport(Library)]
    private static partial void glFlush();

    [LibraryImport(Library)]
    private static partial void glBindFramebuffer(uint target, uint framebuffer);

    [LibraryImport(Library)]
    private static partial void glBlitFramebuffer(
        int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, uint buffers, uint filter);

    [LibraryImport(Library)]
    private static partial void glGetIntegerv(uint name, out int value);

    [LibraryImport(Library)]
    private static partial void glGenRenderbuffers(int count, out uint buffer);

    [LibraryImport(Library)]
    private static partial void glBindRenderbuffer(uint target, uint buffer);

    [LibraryImport(Library)]
    private static partial void glRenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);

    [LibraryImport(Library)]
    private static partial nint glGetString(uint name);

    [LibraryImport(Library)]
    private static partial void glDepthFunc(uint function);

    [LibraryImport(Library)]
    private static partial void glBlendFunc(uint source, uint destination);

    [LibraryImport(Library)]
    private static partial void glEnable(uint capability);

    [LibraryImport(Library)]
    private static partial void glCullFace(uint face);

    [LibraryImport(Library)]
    private static partial void glFrontFace(uint winding);

    [LibraryImport(Library)]
    private static partial void glClearColor(float red, float green, float blue, float alpha);

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Library)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, out int value);

    [LibraryImport(Library)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Library)]
    private static partial nint glXCreateNewContext(nint display, nint config, int type, nint share, int direct);

    [LibraryImport(Library)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport(Library)]
    private static partial nint glFenceSync(uint condition, uint flags);

    [LibraryImport(Library)]
    private static partial uint glClientWaitSync(nint sync, uint flags, ulong timeout);

    [LibraryImport(Library)]
    private static partial void glDeleteSync(nint sync);

    [LibraryImport(Library)]
    private static partial void glGenFramebuffers(int count, [Out] uint[] framebuffers);

    [LibraryImport(Library)]
    private static partial void glDeleteFramebuffers(int count, uint[] framebuffers);

    [LibraryImport(Library)]
    private static partial void glFramebufferRenderbuffer(uint target, uint attachment, uint kind, uint renderbuffer);
}
