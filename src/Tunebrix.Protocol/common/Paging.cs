namespace Tunebrix.Protocol;

/// <summary>Asks for one page of a follow list.</summary>
public sealed class PaginatorSettingsData
{
    public PaginatorSettings? paginatorSettings;
}

/// <summary>The size of a page and which one is wanted.</summary>
public sealed class PaginatorSettings
{
    public int perPage;
    public int currentPage;
    public int toPage;

    public PaginatorSettings() { }

    public PaginatorSettings(int perPage, int currentPage, int toPage) =>
        (this.perPage, this.currentPage, this.toPage) = (perPage, currentPage, toPage);
}
