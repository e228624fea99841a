/*
 * Adds one panel of three button rows, for the game, its makers and their other games. Each button
 * is wired directly to a method of the UR_scr passed in, so what a press does is decided there and
 * not here.
 */
using System.Numerics;
using Hushwood.Game.State;

namespace Hushwood.Game.Content.Menu;

/// <summary>The links panel: the game's store page, the makers' three pages and their two other games.</summary>
internal static class LinksPanel
{
    public static MenuPanel Build(MenuPanels panels, UR_scr links)
    {
        var panel = panels.Add("LinksPanel", "menu_links", new Vector2(1300f, 400f));
        panel.AddButtonRow("links_row_game", ("LinkReview", "links_review", links.GPotzyv));
        panel.AddButtonRow("links_row_makers",
            ("LinkGroup", "links_group", links.VK),
            ("LinkVideos", "links_videos", links.ytb),
            ("LinkPhotos", "links_photos", links.inst));
        panel.AddButtonRow("links_row_games",
            ("LinkGame1", "links_game1", links.Korvan),
            ("LinkGame2", "links_game2", links.Mobrey));
        return panel;
    }
}
