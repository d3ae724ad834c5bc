using Tellumo.Engine;

namespace Velmora;

/// <summary>Keeps the parents' corner for grown-ups: a sum a young child cannot yet do, answered from four choices.</summary>
public sealed class ParentGate : Behaviour
{
    public Text? question;
    public Text? feedback;
    public Text[] choices = [];
    public ParentsCornerPanel? corner;

    private readonly Random random = new();

    public int first { get; private set; }

    public int second { get; private set; }

    public int answer => first + second;

    public static string Question(int a, int b) => Bilingual.Pick($"请家长回答：{a} + {b} = ?", $"For grown-ups: what is {a} + {b}?");

    /// <summary>Sets a new sum with its answer among the choices.</summary>
    public void NewSum()
    {
        first = random.Next(6, 10);
        second = random.Next(5, 10);
        if (question is not null)
        {
            question.text = Question(first, second);
        }

        var offered = new List<int> { answer };
        foreach (var wrong in new[] { answer + 1, answer - 1, answer + 2, answer - 2, answer + 10 }.OrderBy(_ => random.Next()))
        {
            if (offered.Count < choices.Length)
            {
                offered.Add(wrong);
            }
        }

        offered = [.. offered.OrderBy(_ => random.Next())];
        for (var i = 0; i < choices.Length; i++)
        {
            choices[i].text = offered[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The choice at <paramref name="index"/> was pressed: the right sum opens the corner, a wrong one asks again.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= choices.Length)
        {
            return;
        }

        if (choices[index].text == answer.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            gameObject.SetActive(false);
            corner?.Show();
            return;
        }

        if (feedback is not null)
        {
            feedback.text = Bilingual.Pick("不对哦，再试一次。", "Not quite. Try again.");
        }

        NewSum();
    }

    public void Close() => gameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (feedback is not null)
        {
            feedback.text = "";
        }

        NewSum();
    }
}
