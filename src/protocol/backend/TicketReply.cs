namespace PimHoblins.Protocol;

/// <summary>A short-lived pass that opens one connection to rooms, chat or pushed messages.</summary>
public sealed record TicketReply(string Ticket);
