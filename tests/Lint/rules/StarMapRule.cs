/*
 * Compares the chapters that the scripts count with what the game holds for them: home screen
 * pages, titles, skies, map pictures and planets. The tables load first, because the scripts are
 * then asked for their counts and the event points are read afterwards. Problems gather in one
 * list, so a single run shows the gaps of several chapters together.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>
/// Each chapter that the level table makes has what the star map and its battles draw it with, since the home screen only
/// looks for these by number when the player turns to it.
/// </summary>
public sealed class StarMapRule : ILintRule
{
    private const string Home = "prefabs/ui/homepanelstandalone";
    private const string Pages = "UI_Map/1/Scroll View";

    // The scripts' own reckoning, so that the lint and the star map cannot disagree.
    private const string Question = """
        local Campaign = require "Lib.Campaign"
        return Campaign.stageCount(), Campaign.STAGES_PER_CHAPTER, Campaign.chapterCount()
        """;

    public IEnumerable<string> Check()
    {
        try
        {
            StaticTables.LoadAll();
        }
        catch (DataFileException)
        {
            // The catalogue's rule reports it.
            return [];
        }

        using var scripts = new LuaScriptMgr();
        scripts.DoFile("Base");
        var answers = scripts.State.DoString(Question, "question").Select(Convert.ToDouble).Select(answer => (int)answer).ToList();
        // The order is that of the values the question returns: stages, stages per chapter,
        // chapters.
        var (stages, perChapter, chapters) = (answers[0], answers[1], answers[2]);
        if (stages == 0)
        {
            return ["Battle.xml: there is no stage 1"];
        }

        List<string> problems = [];

        // A missing panel or scroll view leaves this null, and each chapter then reports that its
        // page is missing.
        var pages = Resources.Load<Node>(Home)?.Find(Pages);
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            // With 10 stages to a chapter and 25 in all, chapter 3 reads "stages 21 to 25", as the
            // minimum cuts off the end.
            var place = $"chapter {chapter} (stages {((chapter - 1) * perChapter) + 1} to {Math.Min(stages, chapter * perChapter)})";
            if (pages?.Find(chapter.ToText()) is not { } page)
            {
                problems.Add($"{Home}.xml: {place} needs a page \"{Pages}/{chapter}\"");
            }
            else
            {
                // The full number of places is asked for, even on a last chapter that the level
                // table fills only in part.
                var missing = Enumerable.Range(1, perChapter).Where(map => page.Find(map.ToText()) is null).ToList();
                problems.AddRange(missing.Select(map => $"{Home}.xml: the page of {place} needs a stage \"{map}\""));
            }

            if (!Localisation.Has($"home.chapter.{chapter}"))
            {
                problems.Add($"{place} needs a title \"home.chapter.{chapter}\" in the English texts");
            }

            if (!Resources.Exists<Node>($"prefabs/skies/sky{chapter}"))
            {
                problems.Add($"recipes/skies.xml: {place} needs a Chapter n=\"{chapter}\"");
            }

            if (!Resources.Exists<Texture>($"Textures/UI/Map{chapter}"))
            {
                problems.Add($"recipes/vistas.xml: {place} needs a map \"Textures/UI/Map{chapter}\"");
            }
        }

        var planets = EventPointLibrary.Instance.All.Select(point => point.EventId).ToHashSet();
        problems.AddRange(Enumerable.Range(1, stages).Where(stage => !planets.Contains(stage))
            .Select(stage => $"Event.xml: stage {stage} needs a planet of its number"));
        // The check runs both ways: above, stages without a planet, and here, planets numbered
        // beyond the stages.
        problems.AddRange(planets.Where(planet => planet > stages).Order()
            .Select(planet => $"Event.xml: planet {planet} is past the last stage, {stages}; Battle.xml lacks a level up to it"));
        return problems;
    }
}
