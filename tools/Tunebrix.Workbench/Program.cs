/*
 * Turns a command line into one job of the workbench and its outcome into an exit code. Main hands
 * the arguments to Run, which picks the verb by their pattern and passes the rest on. Verbs that
 * judge something return a bool, which ExitCode translates; others report failure by throwing.
 * Main turns the expected exceptions into a message on standard error and a code, and lets any
 * other exception through.
 */
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>The developers' tool: scenes, screenshots, scripted play and benchmarks.</summary>
static class Program
{
    /// <summary>
    /// Serves as the message of the exception that Run throws when no pattern fits, so it is
    /// printed to standard error and ends with BadSetting.
    /// </summary>
    const string Usage = """
        Usage: Tunebrix.Workbench VERB
          list [NAME...]                             name the scenes (a NAME may end in *)
          shots DIR [NAME...] [--scale 1|2]          write NAME.png for each scene, at 2x unless told
          open NAME                                  go on with a scene in the real window
          play FILE [--data-dir DIR] [--api-url URL] start the game and play a script (- reads it from standard input)
          watch FILE [FLAG...]                       run the desktop program with these flags, and keep what is in sight in FILE
          serve --port N --data-dir DIR              run the local backend alone
          bench [NAME...]                            print the benchmarks' figures
          decode IN OUT                              write an MPEG audio file's frames as the player decodes them, as floats
          soak [--seed N] [--rounds N] [--jobs N]    play at random over a bad network, one round for each seed from N on
          kills [--times N]                          kill a playing process again and again, and check that nothing is lost
        """;

    static int Main(string[] args)
    {
        NativeHeap.KeepCompact();
        try
        {
            return Run(args);
        }
        catch (UsageException wrong)
        {
            Console.Error.WriteLine(wrong.Message);
            return StartupException.BadSetting;
        }
        catch (Exception failure) when (failure is DriverException or StartupException or IOException)
        {
            Console.Error.WriteLine(failure.Message);
            // For a failure that wraps another, the whole cause is printed too, as the message
            // alone would lose its stack trace.
            if (failure is DriverException { InnerException: { } cause })
                Console.Error.WriteLine(cause);
            // A StartupException brings its own code; driver and file failures share the general
            // one.
            return failure is StartupException refusal ? refusal.ExitCode : StartupException.Failure;
        }
    }

    /// <summary>Gives the exit code.</summary>
    static int Run(string[] args)
    {
        // The patterns also check the number of arguments: "shots" without a folder or "open" with
        // two names falls through to the usage text.
        switch (args)
        {
            case ["list", .. var names]:
                // With no names the array is empty, which the catalog takes as every scene.
                Catalog.Scenes(names).ForEach(scene => Console.WriteLine(scene.Name));
                break;
            case ["shots", var folder, .. var names]:
                return ExitCode(Shots.Take(folder, names));
            case ["open", var name]:
                // The index is in range because the catalog throws when nothing matches. A pattern
                // such as "a*" opens the first match in the order of names.
                Open.Run(Catalog.Scenes(name)[0]);
                break;
            case ["play", var file, .. var options]:
                Play.Run(file, new Options(options, "--data-dir", "--api-url"));
                break;
            case ["watch", var file, .. var flags]:
                // The flags go to the desktop program unparsed, and its exit code becomes this
                // one's.
                return Desktop.Program.Run(flags, new Watch(file).AfterStep, new PrintedAlert());
            case ["serve", .. var options]:
                Serve.Run(new Options(options, "--port", "--data-dir"));
                break;
            case ["bench", .. var names]:
                // Names are resolved before anything runs, so a misspelt one stops the command
                // without measuring.
                return ExitCode(Benchmarks.Run(Catalog.Benchmarks(names)));
            case ["decode", var input, var output]:
                Decode.Run(input, output);
                break;
            case ["soak", .. var options]:
                return ExitCode(Soak.Run(new Options(options, "--seed", "--rounds", "--jobs")));
            case ["kills", .. var options]:
                Kills.Run(new Options(options, "--times", "--victim", "--turn"));
                break;
            default:
                throw new UsageException(Usage);
        }
        // Reached by the verbs that break out of the switch, for which returning without an
        // exception means success.
        return 0;
    }

    static int ExitCode(bool passed) => passed ? 0 : StartupException.Failure;
}
