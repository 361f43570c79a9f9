using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tunebrix.Workbench;

/// <summary>One game, from its start through spells of random play over a bad network. All that happens follows from the seed.</summary>
sealed class Round(int seed)
{
    const int PlainEvery = 4;
    const int Spells = 2;
    const int ActionsPerSpell = 250;
    const int ActionsPerDrawing = 10;

    /// <summary>Small, since painting is exercised and not looked at; a power of two, at which rows replay their recordings.</summary>
    const float DrawingScale = 0.5f;

    static readonly Catalog.Entry<Driver>[] PlainStarts =
    [
        new("signed out", game => game.Start()),
        new("signed in", game => game.StartSignedIn()),
        new("first visit", game => game.StartSignedIn(firstVisit: true)),
    ];

    static readonly List<Catalog.Entry<Driver>> Scenes = Catalog.Scenes();

    readonly Random random = new(Dice.Hash($"round {seed}"));
    SKBitmap? lastDrawing;

    public int Seed => seed;

    /// <summary>Some seeds start as a player does. The others take the scenes in turn, which reaches screens without a way in.</summary>
    public Catalog.Entry<Driver> Start { get; } = seed % PlainEvery == 0
        ? PlainStarts[seed / PlainEvery % PlainStarts.Length]
        : Scenes[(seed - seed / PlainEvery - 1) % Scenes.Count];

    public int Actions { get; private set; }
    public int Mishaps { get; private set; }

    /// <summary>What was done, and what befell the requests.</summary>
    public List<string> Story { get; } = [];

    public HashSet<Type> Screens { get; } = [];
    public List<string> Controls { get; } = [];

    public void Play(ConcurrentDictionary<string, byte[]> sharedMedia)
    {
        using var game = new Driver();
        var network = new BadNetwork(game, seed, Story.Add);
        var monkey = new Monkey(game, random, Story.Add);
        (game.Network.Mishap, game.Network.SharedMedia) = (network.Befall, sharedMedia);
        network.Trouble = random.Pick(0, 0.2);
        Begin(game, troubled: network.Trouble > 0);

        try
        {
            for (var spell = 0; spell < Spells; spell++)
            {
                network.Trouble = random.Pick(0, 0.05, 0.15, 0.15, 0.3, 0.3, 0.6);
                Story.Add($"{network.Trouble:P0} of the requests go wrong");
                for (var i = 0; i < ActionsPerSpell; i++, Actions++)
                {
                    monkey.Act();
                    Look(game);
                }

                Story.Add("the network is sound");
                (network.Trouble, Mishaps) = (0, network.Mishaps);
                game.Network.LiftRules();
                if (IsWholeGame(game))
                    new Recovery(game, monkey, Story.Add).Check(random);
            }
        }
        finally
        {
            lastDrawing?.Dispose();
        }
        Controls.AddRange(monkey.Used);
    }

    /// <summary>A scene may show a widget alone, or lay a bare page of samples over the game; neither leaves a way to the tabs.</summary>
    static bool IsWholeGame(Driver game) => game.Stage.Scene.Root.Children is [MainScene]
        && UIManager.instance.Children.SelectMany(layer => layer.Children).All(node => node.GetType() != typeof(Box));

    void Begin(Driver game, bool troubled)
    {
        try
        {
            Start.Run(game);
        }
        catch (Exception failure) when (troubled && IsScenesOwn(failure))
        {
            Story.Add("the network kept the scene from its end");
        }

        // A scene opens its screen by a direct call, even after the network spoiled its sign-in; a player could not get there.
        if (troubled && IsWholeGame(game) && APIManager.currentToken is null && UniversalNavUI.instance.Active)
        {
            Story.Add("the network kept the scene from signing in, so the game starts again");
            game.Restart();
        }

        static bool IsScenesOwn(Exception failure) => failure is DriverException
            ? failure.InnerException is null
            : new StackTrace(failure).GetFrames().All(frame => frame.GetMethod()?.Module != typeof(UIBase).Module);
    }

    void Look(Driver game)
    {
        if (random.Next(ActionsPerDrawing) == 0)
            Draw(game);
        Note(game.Stage.Scene.Top);
    }

    /// <summary>Draws the game and holds it to its word: where it has asked for no frame since the last drawing, nothing has changed.</summary>
    void Draw(Driver game)
    {
        var unchanged = !game.Stage.NeedsDraw;
        var drawing = game.Render(DrawingScale);
        var changed = unchanged && lastDrawing is not null && !drawing.GetPixelSpan().SequenceEqual(lastDrawing.GetPixelSpan());
        lastDrawing?.Dispose();
        lastDrawing = drawing;
        if (changed)
            throw new DriverException("The picture has changed, although the game asked for no frame since it was last drawn.");
    }

    void Note(Node node)
    {
        if (node is UIBase or Layer)
            Screens.Add(node.GetType());
        foreach (var child in node.Children.Where(child => child.Active))
            Note(child);
    }
}
