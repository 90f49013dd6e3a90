/*
 * Exposes a view's kind, which UIBase derives by default from its UIPathAttribute address.
 */
namespace Kestrune;

public interface IUIBase
{
    UIBaseType UIType { get; }
}
