/*
 * Follows a text from its number or identifier to the GUI object that shows it. The first tests
 * check the mapping from number to identifier alone; the others attach components in a headless
 * game and read what those wrote. A component can only show a text once a table is loaded, which
 * happens either by calling GTXTManager.Init directly or through a GameStart component.
 */
using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Text;

public class TextBehaviourTests
{
    /// <summary>
    /// Each text is its identifier behind "T:", so an assertion shows which row was looked up:
    /// number 3 gives "T:fan". The hint row holds a backslash and an n, because a real line break
    /// would end the row.
    /// </summary>
    private static readonly (string, string)[] EnglishRows =
        GUITextAssign.AllIdentifiers.Select(id => (id, "T:" + id)).Append(("hint", "Line one\\nline two")).ToArray();

    /// <summary>
    /// The table covers 0 to 27. The numbers 28, -1 and int.MaxValue lie just past it, below it and
    /// far beyond it, and give the same identifier as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "break_wood")]
    [InlineData(1, "touch_wood")]
    [InlineData(9, "sorter")]
    [InlineData(14, "coming")]
    [InlineData(15, "try")]
    [InlineData(20, "cong")]
    [InlineData(25, "rudeer")]
    [InlineData(27, "stone")]
    [InlineData(28, "break_wood")]
    [InlineData(-1, "break_wood")]
    [InlineData(int.MaxValue, "break_wood")]
    public void Text_numbers_choose_identifiers_and_others_fall_back(int textId, string id)
    {
        Assert.Equal(id, GUITextAssign.IdentifierFor(textId));
    }

    [Fact]
    public void The_number_table_has_28_distinct_identifiers()
    {
        Assert.Equal(28, GUITextAssign.AllIdentifiers.Distinct().Count());
    }

    [Fact]
    public void GUITextAssign_sets_its_text_each_time_it_is_enabled()
    {
        using var content = new TempContent().WithRows("en", EnglishRows);
        using var game = content.Game();
        GTXTManager.GetInstance().Init();

        var label = new GameObject("Label");
        // The object stays inactive while it is put together, so that TextId is already 3 when the
        // component is first enabled.
        label.SetActive(false);
        var text = label.AddComponent<GuiText>();
        var assign = label.AddComponent<GUITextAssign>();
        assign.TextId = 3;
        label.SetActive(true);
        Assert.Equal("T:fan", text.Text);

        // Switching only the component off and on must overwrite "changed" too; 28 is out of
        // range, so the fallback text appears.
        assign.Enabled = false;
        text.Text = "changed";
        assign.TextId = 28;
        assign.Enabled = true;
        Assert.Equal("T:break_wood", text.Text);
    }

    [Fact]
    public void A_scene_starts_with_the_table_loaded_and_its_texts_set()
    {
        using var content = new TempContent()
            .WithRows("en", EnglishRows)
            .WithRows("ko", ("fan", "선풍기"), ("hint", "첫 줄\\n둘째 줄"), ("break_wood", "나무"));
        Directory.CreateDirectory(Path.Combine(content.Root, "scenes"));
        // Here "ref" points to the object whose id is "hint", while "locID" names the table row
        // "hint"; the two are unrelated apart from the shared word.
        File.WriteAllText(Path.Combine(content.Root, "scenes", "FirstScene.json"), """
            {
              "objects": [
                { "name": "Start", "components": [ { "type": "GameStart" } ] },
                { "id": "hint", "name": "Hint", "components": [
                    { "type": "TextMesh" },
                    { "type": "LangTextMesh", "locID": "hint", "textMesh": { "ref": "hint" } } ] },
                { "name": "Label", "components": [ { "type": "GuiText" }, { "type": "GUITextAssign", "TextId": 3 } ] }
              ]
            }
            """);
        using var game = content.Game(language: "ko-KR");

        game.Load("FirstScene");
        game.Frame();

        Assert.Equal(GTXTStorageLoc.ELanguage.ko, GTXTStorageLoc.GetLanguage());
        // The backslash and n stored in the table row come out as a real line break.
        Assert.Equal("첫 줄\n둘째 줄", GameObject.Find("Hint")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("선풍기", GameObject.Find("Label")!.GetComponent<GuiText>()!.Text);
    }

    [Fact]
    public void LangTextMesh_shows_a_missing_identifier_as_itself()
    {
        using var content = new TempContent().WithRows("en", EnglishRows);
        using var game = content.Game();
        new GameObject("Start").AddComponent<GameStart>();

        var obj = new GameObject("Hint");
        var mesh = obj.AddComponent<TextMesh>();
        var lang = obj.AddComponent<LangTextMesh>();
        lang.textMesh = mesh;
        lang.locID = "no_such_hint";
        // The mesh text is read after a frame has run, since nothing here calls the component
        // directly.
        game.Frame();

        Assert.Equal("no_such_hint", mesh.Text);
        Assert.Contains("Not found loc string for id = no_such_hint", game.Runtime.Log.Lines);
    }
}
