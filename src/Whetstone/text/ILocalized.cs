namespace Whetstone.Text;

/// <summary>A text that reads differently in each language; a phrase can take one as an argument.</summary>
public interface ILocalized
{
    string In(int language);
}
