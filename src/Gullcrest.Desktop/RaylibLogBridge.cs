using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>Raylib's own messages (window, graphics and sound library problems) go to the game's log, stamped like every other line.</summary>
public static class RaylibLogBridge
{
    public static unsafe void Route() => Raylib.SetTraceLogCallback(&Forward);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Forward(int level, sbyte* format, sbyte* arguments)
    {
        var message = "Raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)arguments);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error(message);
                break;
            case TraceLogLevel.Warning:
                Log.Warning(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }
}
