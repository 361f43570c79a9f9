namespace Tunebrix.LocalBackend;

/// <summary>One thing that can be ordered: an article, or one size of it.</summary>
/// <param name="Size">Empty for an article that comes in one size.</param>
/// <param name="Stock">How many there were before anyone ordered.</param>
public sealed record Ware(int Id, Merchandise Article, string Size, int Stock)
{
    public string Name => Size == "" ? Article.Name : $"{Article.Name} ({Size})";
}

/// <summary>An article of the store. It costs royalties and, as a rule, some cents on top.</summary>
public sealed record Merchandise(Product Product, string Name, int Royalties, int Cents, int RetailCents, string Description)
{
    /// <summary>An article's id is a multiple of this; its sizes take the ids that follow.</summary>
    const int IdStep = 100;

    /// <summary>In the order in which the store shows them.</summary>
    public static readonly IReadOnlyList<Merchandise> All =
    [
        new(Product.TShirt, "Tour T-Shirt", 2_500, 1_500, 3_000, "Heavy organic cotton with the bricks printed across the chest.")
        {
            Sizes = [("S", 12), ("M", 20), ("L", 16), ("XL", 0)],
        },
        new(Product.Turntable, "Turntable", 40_000, 9_900, 24_900, "Belt drive, two speeds and a built-in preamp. Just add records.")
        {
            Stock = 2,
            Featured = true,
        },
        new(Product.Mug, "Label Mug", 1_500, 0, 1_400, "Twelve ounces of stoneware for long nights at the A&R desk."),
        new(Product.Speaker, "Pocket Speaker", 12_000, 2_500, 6_900, "Splash-proof, twelve hours on a charge and louder than it looks.")
        {
            Featured = true,
        },
        new(Product.Headphones, "Studio Headphones", 25_000, 4_900, 14_900, "Closed-back, with a flat response. Hear the next hit first.")
        {
            Featured = true,
            Line = "Staff pick",
        },
        new(Product.Poster, "Festival Poster", 500, 0, 1_200, "An 18 by 24 inch screen print in three colors, shipped rolled."),
        new(Product.Hoodie, "Backstage Hoodie", 6_000, 2_900, 6_500, "Brushed fleece, a deep hood and a pocket for your passes.")
        {
            Sizes = [("S", 0), ("M", 1), ("L", 1), ("XL", 0)],
        },
        new(Product.Vinyl, "Chart Toppers LP", 4_000, 1_200, 3_200, "The year's most picked songs on 180-gram vinyl.") { Line = "New" },
        new(Product.Cap, "Roadie Cap", 2_000, 900, 2_400, "Six panels, an embroidered logo and a strap that fits everyone."),
        new(Product.ToteBag, "Record Tote", 1_000, 500, 1_800, "Sturdy canvas, cut to carry twenty albums home from the fair."),
        new(Product.Microphone, "Demo Microphone", 18_000, 3_900, 11_900, "A USB condenser on a desk stand, for your first demo.")
        {
            Stock = 1,
        },
        new(Product.Cassette, "Mixtape Vol. 1", 800, 400, 1_500, "Ninety minutes of early favorites, in a run of one hundred.")
        {
            Stock = 0,
        },
    ];

    public int Id => ((int)Product + 1) * IdStep;
    public int Stock { get; init; } = 50;
    public (string Label, int Stock)[] Sizes { get; init; } = [];
    public bool Featured { get; init; }

    /// <summary>A word or two that the store sets on the article's picture.</summary>
    public string Line { get; init; } = "";

    public IEnumerable<Ware> Wares => Sizes.Length == 0
        ? [new Ware(Id, this, "", Stock)]
        : Sizes.Select((size, index) => new Ware(Id + 1 + index, this, size.Label, size.Stock));

    /// <summary>The ware with an item's id. An article that comes in sizes is none: only its sizes can be ordered.</summary>
    public static Ware Find(string? id) =>
        All.SelectMany(article => article.Wares).FirstOrDefault(ware => $"{ware.Id}" == id)
        ?? throw Market.NotForSale();
}
