using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>A little short of a sixtieth of a second, so that the display's own beat sets the pace where there is one.</summary>
    const int FrameMilliseconds = 16;

    /// <summary>While nothing happens on screen the game still keeps its timers, for which few frames will do.</summary>
    const int IdleFrameMilliseconds = 50;

    const int QuietFramesBeforeIdle = 30;

    const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    volatile bool closing;
    int quietFrames;
    bool exposed;
    Viewport drawn;

    bool IsUnseen => (SDL_GetWindowFlags(window) & Unseen) != 0;

    /// <summary>Runs frames until the window is closed. <paramref name="step"/> takes the place of the stage's own step.</summary>
    public void Run(Stage stage, Action? step = null)
    {
        step ??= stage.Step;
        using var frame = new GCHandle<Action>(() =>
        {
            step();
            Draw(stage);
        });

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        SDL_AddEventWatch(&KeepDrawingWhileResized, GCHandle<Action>.ToIntPtr(frame));
        try
        {
            while (!closing)
            {
                var started = (long)SDL_GetTicks();
                quietFrames = stage.PendingWork > 0 ? 0 : quietFrames + 1;
                frame.Target();

                // An event that ends the rest is left for after the next frame, so that what it starts does not begin with a long one.
                if (quietFrames < QuietFramesBeforeIdle)
                    TakeEvents(stage, until: started + FrameMilliseconds);
                else if (SDL_WaitEventTimeout(null, IdleFrameMilliseconds))
                    quietFrames = 0;
            }
        }
        finally
        {
            SDL_RemoveEventWatch(&KeepDrawingWhileResized, GCHandle<Action>.ToIntPtr(frame));
        }
    }

    /// <summary>Shows the stage, unless the window shows it already or cannot be seen.</summary>
    public void Draw(Stage stage)
    {
        var viewport = Viewport;
        if (IsUnseen || !(stage.NeedsDraw || exposed || viewport != drawn) || viewport.Pixels is not { Width: > 0, Height: > 0 })
            return;
        if (renderer.Begin(viewport.Pixels) is not { } canvas)
            return;

        (exposed, drawn, quietFrames) = (false, viewport, 0);
        viewport.Draw(stage, canvas);
        renderer.Present();
    }

    /// <summary>A second signal ends the process, in case the first finds it stuck.</summary>
    void CloseInOrder(PosixSignalContext signal) => (signal.Cancel, closing) = (!closing, true);

    /// <summary>On some systems the wait for events does not return while the window's edge is dragged; SDL then marks its calls.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool KeepDrawingWhileResized(nint frame, SDL_Event* happening)
    {
        if (happening->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && happening->window.data1 == 1)
            GCHandle<Action>.FromIntPtr(frame).Target();
        return true;
    }

    void TakeEvents(Stage stage, long until)
    {
        SDL_Event happening;
        while (!closing && SDL_WaitEventTimeout(&happening, (int)Math.Max(until - (long)SDL_GetTicks(), 0)))
        {
            quietFrames = 0;
            Handle(happening, stage);
        }
    }
}
