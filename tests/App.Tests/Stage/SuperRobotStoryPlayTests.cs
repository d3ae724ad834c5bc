/*
 * Plays the SuperRobot story from placement to its end, once for each language row. The lines of a
 * row feed both the scripted recogniser and the log checks at the end, so the speech and the
 * expectation cannot drift apart. In between, a loop waits until the story arms a target, taps it
 * and checks that the touch was taken, and the run ends when the main panel lets go of its model.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped SuperRobot story played on the table as a child would, in both languages.</summary>
public sealed class SuperRobotStoryPlayTests
{
    public static TheoryData<Global.Language, string[], string> ChildLines => new()
    {
        { Global.Language.CN, ["机器人，快醒醒！", "机器人，把箱子举起来！", "我们一起跳舞吧！"], "点击按钮" },
        { Global.Language.EN, ["Wake up, robot!", "Robot, lift the box!", "Let's dance together!"], "Touch the button" },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildWakesTheRobotPressesWalkLiftAndDanceAndReadsEveryLineToTheEnd(Global.Language language, string[] lines, string hint)
    {
        // Each line becomes one block of the speech script, heard at 1.0 and completed at 1.4,
        // with "---" between blocks.
        using var stage = new ShippedStoryStage("SuperRobot", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var steps = story.GetComponent<SuperRobot>()!;
        var overlay = story.Find("Gesture")!.gameObject;
        var eyes = story.Find("Robot/Head/EyesOn")!.gameObject;
        var box = story.Find("ToyBox")!;

        foreach (var target in (string[])["Robot", "Desk/Walk", "Desk/Lift", "Desk/Dance"])
        {
            // Gives "Walk" for "Desk/Walk"; for "Robot" LastIndexOf returns -1, so the slice
            // starts at 0 and keeps the whole name.
            var name = target[(target.LastIndexOf('/') + 1)..];
            stage.host.RunUntil(() => steps.bTouchEnable && steps.touchName == name, 3000, "the step for " + name);
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
            Assert.Equal(hint, overlay.GetComponentInChildren<Text>()!.text);
            // The eyes are dark only before the first touch, which wakes the robot.
            Assert.Equal(name != "Robot", eyes.activeSelf);
            // Read before the tap, since the lift is proved by the box leaving this position.
            var boxFrom = box.position;

            stage.TapTarget(story.Find(target)!.gameObject);
            Assert.False(steps.bTouchEnable);
            stage.host.AdvanceBy(2f);
            Assert.True(eyes.activeSelf, "the robot is on after " + name);
            if (name == "Lift")
            {
                stage.host.RunUntil(() => box.position != boxFrom, 900, "the toy box lifted");
            }
        }

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
