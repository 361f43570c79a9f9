using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>The system's dialog for opening or saving one picture file.</summary>
static unsafe class PictureFileDialog
{
    // SDL reads the filter for as long as a dialog is open, so it must never move or be freed.
    static readonly SDL_DialogFileFilter* Filter = NewFilter();

    /// <summary>Says, on any thread, whether the system has such a dialog, and which file was chosen in it, if any.</summary>
    public delegate void Ended(bool shown, string? path);

    public static void Show(string title, Ended ended) => Show(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, title, null, ended);

    public static void ShowSave(string suggestedName, Ended ended) =>
        Show(SDL_FileDialogType.SDL_FILEDIALOG_SAVEFILE, "Save Picture", suggestedName, ended);

    static void Show(SDL_FileDialogType type, string title, string? location, Ended ended)
    {
        var properties = SDL_CreateProperties();
        if (location is not null)
            SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_LOCATION_STRING, location);
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, (nint)Filter);
        SDL_SetNumberProperty(properties, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)SDL_GetKeyboardFocus());
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(ended));
        SDL_ShowFileDialogWithProperties(type, &Answer, handle, properties);
        SDL_DestroyProperties(properties);
    }

    static SDL_DialogFileFilter* NewFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("Pictures");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg;webp;gif;bmp");
        return filter;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Answer(nint userData, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userData);
        var path = files is null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        (handle.Target as Ended)?.Invoke(files is not null, string.IsNullOrEmpty(path) ? null : path);
        handle.Free();
    }
}
