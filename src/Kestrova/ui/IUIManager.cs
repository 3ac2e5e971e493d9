namespace Kestrova.UI;

/// <summary>A screen: set up once at start-up (ending hidden), shown in front of its siblings, hidden.</summary>
public interface IUIManager
{
    void Init();

    void Show();

    void Hide();
}
