/*
 * Works out a sum by recursive descent in one pass over the text. Evaluate strips the spaces and
 * starts Sum, which calls Product, which calls Operand, so the tighter operators are grouped
 * first; a bracket leads from Operand back to Sum. They share one reading position, which each
 * leaves just after what it has read.
 */
using System.Globalization;

namespace Velkaris.Forge;

/// <summary>Evaluates the sums in a recipe's braces: numbers, names, + - * / %, and brackets.</summary>
internal sealed class Arithmetic(string text, Func<string, string> lookUp)
{
    private int _at;

    private char Next => _at < text.Length ? text[_at] : '\0';

    /// <exception cref="FormatException">The text is no sum of numbers.</exception>
    public static double Evaluate(string text, Func<string, string> lookUp)
    {
        var reader = new Arithmetic(text.Replace(" ", ""), lookUp);
        var value = reader.Sum();
        // Text left over, as the bracket in 2+3), is an error.
        return reader.Next == '\0' ? value : throw new FormatException();
    }

    private double Sum()
    {
        var value = Product();
        while (Next is '+' or '-')
        {
            // Works from left to right, so 9-3-2 is 4.
            value = text[_at++] == '+' ? value + Product() : value - Product();
        }

        return value;
    }

    private double Product()
    {
        var value = Operand();
        while (Next is '*' or '/' or '%')
        {
            value = text[_at++] switch
            {
                '*' => value * Operand(),
                '/' => value / Operand(),
                _ => value % Operand(),
            };
        }

        return value;
    }

    private double Operand()
    {
        if (Take('-'))
        {
            return -Operand();
        }

        if (Take('('))
        {
            var inner = Sum();
            return Take(')') ? inner : throw new FormatException();
        }

        var start = _at;
        while (char.IsLetterOrDigit(Next) || Next == '.')
        {
            _at++;
        }

        var word = text[start.._at];
        // A word that starts with a letter is a name, whose value must itself be a plain number.
        // An empty word, as after the + in 2+, makes double.Parse throw the FormatException.
        return double.Parse(word is [var first, ..] && char.IsLetter(first) ? lookUp(word) : word, CultureInfo.InvariantCulture);
    }

    private bool Take(char symbol)
    {
        var found = Next == symbol;
        _at += found ? 1 : 0;
        return found;
    }
}
