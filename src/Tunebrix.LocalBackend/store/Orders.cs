namespace Tunebrix.LocalBackend;

/// <summary>Orders of merchandise. They take royalties and stock; no money moves and nothing ships.</summary>
public sealed class Orders : Subject
{
    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS orders (id INTEGER PRIMARY KEY, playerId INTEGER NOT NULL, wareId INTEGER NOT NULL, at TEXT NOT NULL)";

    public static int Left(Call call, Ware ware) =>
        Math.Max(0, ware.Stock - call.Db.One<int>("SELECT count(*) FROM orders WHERE wareId = @Id", new { ware.Id }));

    /// <summary>Refuses the request unless the caller could order the ware now.</summary>
    public static void Check(Call call, Ware ware)
    {
        Labels.Require(call);
        if (Left(call, ware) == 0)
            throw Refusal.Conflict("Sorry, that item has sold out.");
        Wallet.Require(call, ware.Article.Royalties);
    }

    /// <summary>Orders the ware for the caller and gives the order's number.</summary>
    public static int Place(Call call, Ware ware)
    {
        Check(call, ware);
        Wallet.Spend(call, ware.Article.Royalties);
        return call.Db.Insert(
            "INSERT INTO orders (playerId, wareId, at) VALUES (@PlayerId, @Id, @Now)", new { call.PlayerId, ware.Id, call.Now });
    }
}
