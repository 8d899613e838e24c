using System.Runtime.InteropServices;

namespace Platform.RaylibBackend;

/// <summary>The few GL calls the drawing library does not expose: the stencil test for sprite masks and
/// the stencil buffer of the render target.</summary>
internal static class Gl
{
    private const string Lib = "libGL.so.1";

    public const uint STENCIL_TEST = 0x0B90;
    public const uint STENCIL_BUFFER_BIT = 0x00000400;
    public const uint ALWAYS = 0x0207, EQUAL = 0x0202, NOTEQUAL = 0x0205;
    public const uint KEEP = 0x1E00, REPLACE = 0x1E01;
    public const uint FRAMEBUFFER = 0x8D40, RENDERBUFFER = 0x8D41;
    public const uint DEPTH24_STENCIL8 = 0x88F0, DEPTH_STENCIL_ATTACHMENT = 0x821A, DEPTH_ATTACHMENT = 0x8D00;
    public const uint FRAMEBUFFER_COMPLETE = 0x8CD5;

    [DllImport(Lib)] public static extern void glEnable(uint cap);
    [DllImport(Lib)] public static extern void glDisable(uint cap);
    [DllImport(Lib)] public static extern void glStencilFunc(uint func, int reference, uint mask);
    [DllImport(Lib)] public static extern void glStencilOp(uint fail, uint zfail, uint zpass);
    [DllImport(Lib)] public static extern void glStencilMask(uint mask);
    [DllImport(Lib)] public static extern void glClearStencil(int s);
    [DllImport(Lib)] public static extern void glClear(uint mask);
    [DllImport(Lib)] public static extern void glColorMask(byte r, byte g, byte b, byte a);
    [DllImport(Lib)] public static extern void glGenRenderbuffers(int n, out uint buffers);
    [DllImport(Lib)] public static extern void glDeleteRenderbuffers(int n, ref uint buffers);
    [DllImport(Lib)] public static extern void glBindRenderbuffer(uint target, uint buffer);
    [DllImport(Lib)] public static extern void glRenderbufferStorage(uint target, uint format, int width, int height);
    [DllImport(Lib)] public static extern void glBindFramebuffer(uint target, uint fb);
    [DllImport(Lib)] public static extern void glFramebufferRenderbuffer(uint target, uint attachment, uint rbTarget, uint rb);
    [DllImport(Lib)] public static extern uint glCheckFramebufferStatus(uint target);
    [DllImport(Lib)] public static extern void glGetFramebufferAttachmentParameteriv(uint target, uint attachment, uint pname, out int value);

    private const uint STENCIL = 0x1802, FRAMEBUFFER_ATTACHMENT_STENCIL_SIZE = 0x2217;

    /// <summary>The stencil bits of the window's own framebuffer (bound at the time); 0 when it has none or the GL cannot say.</summary>
    public static int WindowStencilBits()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            glBindFramebuffer(FRAMEBUFFER, 0);
            glGetFramebufferAttachmentParameteriv(FRAMEBUFFER, STENCIL, FRAMEBUFFER_ATTACHMENT_STENCIL_SIZE, out int bits);
            return bits;
        }
        catch (DllNotFoundException) { return 0; }
        catch (EntryPointNotFoundException) { return 0; }
    }

    /// <summary>Takes the library's depth buffer off a render target and frees it: the game draws flat, and a stencil
    /// is attached only once a mask needs one. False (and nothing changed) if the GL refused.</summary>
    public static bool DropDepth(uint framebuffer, uint depthRenderbuffer)
    {
        if (!OperatingSystem.IsLinux() || depthRenderbuffer == 0) return false;
        try
        {
            glBindFramebuffer(FRAMEBUFFER, framebuffer);
            glFramebufferRenderbuffer(FRAMEBUFFER, DEPTH_ATTACHMENT, RENDERBUFFER, 0);
            bool ok = glCheckFramebufferStatus(FRAMEBUFFER) == FRAMEBUFFER_COMPLETE;
            if (!ok) glFramebufferRenderbuffer(FRAMEBUFFER, DEPTH_ATTACHMENT, RENDERBUFFER, depthRenderbuffer);
            glBindFramebuffer(FRAMEBUFFER, 0);
            if (ok) glDeleteRenderbuffers(1, ref depthRenderbuffer);
            return ok;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    /// <summary>Gives a render target a depth-stencil buffer (the library attaches depth only). False if the GL refused.
    /// The framebuffer bound afterwards is <paramref name="rebind"/> (0, the window's).</summary>
    public static bool AttachStencil(uint framebuffer, int width, int height, out uint renderbuffer, uint rebind = 0)
    {
        renderbuffer = 0;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            glGenRenderbuffers(1, out renderbuffer);
            glBindRenderbuffer(RENDERBUFFER, renderbuffer);
            glRenderbufferStorage(RENDERBUFFER, DEPTH24_STENCIL8, width, height);
            glBindFramebuffer(FRAMEBUFFER, framebuffer);
            glFramebufferRenderbuffer(FRAMEBUFFER, DEPTH_STENCIL_ATTACHMENT, RENDERBUFFER, renderbuffer);
            bool ok = glCheckFramebufferStatus(FRAMEBUFFER) == FRAMEBUFFER_COMPLETE;
            glBindFramebuffer(FRAMEBUFFER, rebind);
            glBindRenderbuffer(RENDERBUFFER, 0);
            return ok;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
