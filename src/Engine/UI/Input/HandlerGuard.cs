using Engine.Diagnostics;

namespace Engine.UI.Input;

/// <summary>Runs a screen's callback so that a fault in it is logged and the frame goes on.</summary>
internal static class HandlerGuard
{
    public static void Run<T>(Action<T> handler, T argument)
    {
        try
        {
            handler(argument);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
