/*
 * Lays the countries out in two scrolling tables, invaded ones on the left and free ones on the
 * right. The constructor makes one hidden row per country in each table, and Show fills as many as
 * it needs from the top and hides the rest, so no row is created after that. A row therefore
 * belongs to a place in a list and not to a country, and shows a different one when the split
 * changes. The private ColumnBox keeps the two tables in proportion to the width of the page.
 */
using Foothold.App.Game;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Statistics;

/// <summary>The page of the country lists: the invaded countries with their figures beside the free ones with their populations.</summary>
public sealed class CountryListsPanel : Node
{
    /// <summary>
    /// Part of the width for the invaded table, which has five columns; the free one, with two,
    /// gets the remaining 0.36.
    /// </summary>
    private const float InvadedShare = 0.64f;
    private const float TitleHeight = 52;

    /// <summary>
    /// Rows in display order, each also a child of its grid. Both lists have the same length, so
    /// either can hold all the countries at once.
    /// </summary>
    private readonly List<CountryItemStat> _presenceCountryList = [];
    private readonly List<CountryItemStat> _freeCountryList = [];
    private readonly ScrollView OtherPanel;
    private readonly ScrollView FreePanel;

    /// <summary>
    /// The number of countries given here fixes the number of rows. Show indexes into them, so it
    /// must not be given more countries on one side than were counted here.
    /// </summary>
    public CountryListsPanel(AppServices app, IReadOnlyList<ICountry> countries)
    {
        Name = "MainPanel";
        Stretch = Axes.Both;
        Margin = Edges.All(Theme.Padding);
        var PresenceCountry = new Grid { CellSize = new Vector2(0, TableRow.RowHeight), Stretch = Axes.X };
        var FreeCountry = new Grid { CellSize = new Vector2(0, TableRow.RowHeight), Stretch = Axes.X };
        for (var i = 0; i < countries.Count; i++)
        {
            // Rows start inactive, so nothing blank is listed before the first Show.
            _presenceCountryList.Add(PresenceCountry.Children.Add(new CountryItemStat(app.Languages, type: true, i) { Active = false }));
            _freeCountryList.Add(FreeCountry.Children.Add(new CountryItemStat(app.Languages, type: false, i) { Active = false }));
        }

        OtherPanel = new ScrollView { Stretch = Axes.Both, BarColor = Theme.Accent, Children = { PresenceCountry } };
        FreePanel = new ScrollView { Stretch = Axes.Both, BarColor = Theme.Accent, Children = { FreeCountry } };

        // A heading is itself a TableRow with the same column set as the rows below it, which
        // keeps captions and figures in line. The indexes must follow the order in which
        // CountryItemStat fills its cells.
        var presenceHeadings = new TableRow(TableRow.InvadedColumns, Theme.Caption, Theme.QuietText);
        presenceHeadings[0].Source = app.Capitals("CountryLabelTitle");
        presenceHeadings[1].Source = app.Capitals("PresenceTitleLabel");
        presenceHeadings[2].Source = app.Capitals("EnslavedLabel");
        presenceHeadings[3].Source = app.Capitals("KilledLabel");
        presenceHeadings[4].Source = app.Capitals("FreePeopleLabel");
        var freeHeadings = new TableRow(TableRow.FreeColumns, Theme.Caption, Theme.QuietText);
        freeHeadings[0].Source = app.Capitals("CountryLabelTitle");
        freeHeadings[1].Source = app.Capitals("PopulationLabelTitle");

        Children.Add(Column(0, InvadedShare, app.Text("PresenceLabelTitle"), Theme.Alien, presenceHeadings, OtherPanel));
        Children.Add(Column(InvadedShare, 1 - InvadedShare, app.Text("freeLabel"), Theme.Accent, freeHeadings, FreePanel));
    }

    /// <summary>Sorts the countries into the two lists, in file order.</summary>
    public void Show(IReadOnlyList<ICountry> countries)
    {
        // Each counter is both the next free row of its list and, at the end, the number of rows
        // in use.
        int invaded = 0, free = 0;
        foreach (var country in countries)
        {
            // Every state other than Free counts as invaded.
            var type = country.State != CountryState.Free;
            // Free, invaded, free in the source gives free rows 0 and 1 and invaded row 0, so each
            // list keeps the source's order. Shading goes by this number too, so the stripes
            // alternate within a list whatever the other one takes.
            var number = type ? invaded++ : free++;
            var row = (type ? _presenceCountryList : _freeCountryList)[number];
            row.Active = true;
            row.SetStat(country, type, light: number % 2 == 0);
        }

        // Hides rows that an earlier call filled, when a list has become shorter.
        for (var i = invaded; i < _presenceCountryList.Count; i++)
            _presenceCountryList[i].Active = false;
        for (var i = free; i < _freeCountryList.Count; i++)
            _freeCountryList[i].Active = false;

        // Runs after all rows are switched on or off, as the grids have to be arranged for the new
        // set before the scroll position is reset. The cast relies on the constructor having put
        // the grid in as the view's first child.
        foreach (var view in (ReadOnlySpan<ScrollView>)[OtherPanel, FreePanel])
        {
            ((Grid)view.Children[0]).Reposition();
            view.ResetPosition();
        }
    }

    private static Node Column(float left, float share, Func<string> title, Color color, TableRow headings, ScrollView rows)
    {
        headings.Position = new Vector2(0, TitleHeight);
        // Starts the scrolling rows below the title, the heading row and the thin rule, with 6
        // units for the rule and some air.
        rows.Margin = new Edges(Top: TitleHeight + TableRow.RowHeight + 6);
        return new ColumnBox(left, share)
        {
            Children =
            {
                new Label { Source = title, Size = new Vector2(0, TitleHeight), Stretch = Axes.X, Font = Theme.Heading with { Size = 34 }, Color = color },
                headings,
                new Shape { Stretch = Axes.X, Position = new Vector2(0, TitleHeight + TableRow.RowHeight), Height = 2, Fill = Theme.PanelEdge },
                rows,
            },
        };
    }

    /// <summary>A share of the page's width, less a gap between neighbours.</summary>
    private sealed class ColumnBox(float left, float share) : Node
    {
        /// <summary>
        /// Works the place out again on each update, because the page stretches and its width can
        /// change. It needs a parent to measure. In a page 1000 wide the left box ends half a
        /// padding before 640 and the right one starts half a padding after it, ending at 1000, so
        /// the gap is one padding.
        /// </summary>
        protected override void OnUpdate()
        {
            var room = Parent!.Size;
            Position = new Vector2(left * room.X + (left > 0 ? Theme.Padding / 2 : 0), 0);
            Size = new Vector2(share * room.X - Theme.Padding / 2, room.Y);
        }
    }
}
