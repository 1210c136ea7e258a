// The anti-aliased picture into the output: each pixel the mean of its samples, as the driver's own resolve gives it.

#ifdef VERTEX
// One triangle over the whole output, from its three corners' numbers alone.
void main() {
    vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2DMS samples;
out vec4 pixel;

void main() {
    ivec2 at = ivec2(gl_FragCoord.xy);
    pixel = (texelFetch(samples, at, 0) + texelFetch(samples, at, 1) + texelFetch(samples, at, 2) + texelFetch(samples, at, 3)) * 0.25;
}
#endif
