namespace Tunebrix.LocalBackend;

/// <summary>Whose page a finding is about, as the trees and the free list reach it.</summary>
enum PageOwner
{
    Table,
    Index,
    Overflow,
    FreeList,
    Header,

    /// <summary>A page that no tree and not the free list reaches.</summary>
    None,
}

/// <summary>What is wrong with one page, whose it is, and whether rows that it held cannot be read.</summary>
/// <param name="Tree">The table or index whose page it is, or of whose rows it holds part; null for the header and free list.</param>
sealed record Finding(uint Page, PageOwner Owner, string? Tree, string What, bool LosesRows)
{
    public override string ToString() => Owner switch
    {
        PageOwner.Header => What,
        PageOwner.FreeList => $"the free list's page {Page}: {What}",
        PageOwner.None => $"page {Page}, which no tree reaches: {What}",
        PageOwner.Overflow => $"page {Page}, an overflow page of the table {Tree}: {What}",
        _ => $"page {Page}, of {(Owner == PageOwner.Index ? "the index" : "the table")} {Tree}: {What}",
    };
}
