// Tests share the static service registry and the device-language source.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
