/*
 * Builds one server and answers its requests. The constructor finds the subjects, lets them map
 * their routes, opens the database with their schemas and then the world, and reports when a
 * damaged file was set aside. AnswerAsync finds the route of a request and runs its handler with
 * as much around it as the route's access asks for, up to a transaction with a signed-in player.
 * Failures inside it become Refusal answers and do not reach the caller as exceptions.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The subjects, the database and the world of one server, and the way of a request through them.</summary>
public sealed class Backend : IDisposable
{
    readonly Routes routes = new();

    public Backend(LocalServerOptions options)
    {
        Options = options;
        // A new subclass of Subject is picked up without being registered, but needs a public
        // constructor without parameters. Sorting by name keeps the order the same at each start,
        // and Call.SignIn catches the subjects up in that order.
        Subjects =
        [
            .. typeof(Subject).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Subject)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal).Select(Activator.CreateInstance).OfType<Subject>(),
        ];
        foreach (var subject in Subjects)
            subject.Map(routes);
        Db = new Database(
            options.DataFolder, Subjects.Select(subject => subject.Schema).Append(World.Schema), options.Clock.GetLocalNow(), options.AfterRescueStep);
        // Comes after the database, which creates the world's tables from World.Schema.
        World = World.Open(Db, options.Seed, options.Clock.GetUtcNow().UtcDateTime);
        if (Db.SetAside is not { } kept)
            return;
        // The first arm that fits wins, so those that also ask for Lost must stand before the
        // plain ones of the same kind.
        options.OnNotice?.Invoke(Db switch
        {
            // A log that holds the schema but not every page that a table reaches, as one copied mid-run does.
            { Rescued: RescueKind.Rebuilt, Lost: { } lost } => new Notice(
                "Your local world was rebuilt from its log",
                $"Its saved file was lost, and its log held only part of the world: {lost} could not be kept. The files as they were found are kept at {kept}",
                kept),
            { Rescued: RescueKind.Rebuilt } => new Notice(
                "Your local world was rebuilt from its log",
                $"Its saved file was lost, but its log still held the world, and it was rebuilt from there. The files as they were found are kept at {kept}",
                kept),
            { Rescued: RescueKind.Lost } => new Notice(
                "Your local world was started anew",
                $"Its saved file was lost, and its log did not hold the whole world. The files as they were found are kept at {kept}",
                kept),
            { Repaired: true, Lost: { } lost } => new Notice(
                "Your local world was repaired",
                $"Its saved file was damaged. What could still be read was copied to a new one, but not all: {lost} could not be kept. The old file is kept at {kept}",
                kept),
            { Repaired: true } => new Notice(
                "Your local world was repaired",
                $"Its saved file was damaged, but all of it could still be read and was copied to a new one. The old file is kept at {kept}",
                kept),
            { LostLatest: true } => new Notice(
                "Your local world lost its latest play",
                $"Its saved log was damaged, so what was played last could not be read; the rest goes on. The files as they were are kept at {kept}",
                kept),
            _ => new Notice(
                "Your local world was started anew", $"Its saved file was damaged and could not be read. The old file is kept at {kept}", kept),
        });
    }

    public LocalServerOptions Options { get; }
    public IReadOnlyList<Subject> Subjects { get; }
    public Database Db { get; }
    public World World { get; }
    public IEnumerable<string> Endpoints => routes.Endpoints;

    /// <summary>
    /// Gives a record to send as JSON, a <see cref="FileReply"/> or a <see cref="Refusal"/>. A page or a picture may come as a
    /// task that ends with its file, when it waits for its turn.
    /// </summary>
    public async Task<object?> AnswerAsync(Request request)
    {
        try
        {
            var route = routes.Find(request) ?? throw Refusal.NotFound("There is nothing at this address.");
            var call = new Call(this, request, route);
            // A Site handler runs without a transaction around it, and an Open one in a
            // transaction but with PlayerId still 0.
            var answer = route.Access switch
            {
                Access.Site => route.Handler(call),
                Access.Open => Db.Transact(() => route.Handler(call)),
                _ => ActAs(call, Sessions.Authenticate, route.Handler),
            };
            // Awaited after any transaction has ended, so a slow file does not hold the database's
            // lock, yet within the try, so its failures are answered like others.
            return answer is Task<FileReply> file ? await file : answer;
        }
        catch (Refusal refusal)
        {
            return refusal;
        }
        catch (Exception fault)
        {
            // The details go to OnError alone; the reply keeps to a general message.
            Options.OnError?.Invoke(fault);
            return new Refusal(500, "Something went wrong on our side. Please try again.");
        }
    }

    /// <summary>
    /// Identifying, catching up and the work share one transaction. The player is set first, since
    /// the subjects catch up with the same call. When the work throws, the catch-up is rolled back
    /// with it and is done again by a later request.
    /// </summary>
    internal T ActAs<T>(Call call, Func<Call, int> identify, Func<Call, T> work) => Db.Transact(() =>
    {
        call.SignIn(identify(call));
        return work(call);
    });

    /// <summary>
    /// Waits for a transaction that is still running; database calls after it are refused with 503.
    /// </summary>
    public void Dispose() => Db.Dispose();
}
